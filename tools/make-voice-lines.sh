#!/usr/bin/env bash
# Regenerates the radio voice lines under assets/sounds/voice with espeak-ng and sox
# (Debian packages espeak-ng, sox, libsox-fmt-all). The committed files are what the game plays;
# run this only to change a line.
set -euo pipefail
out="$(dirname "$0")/../assets/sounds/voice"
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

line() { # name voice pitch speed text
  local name=$1 voice=$2 pitch=$3 speed=$4 text=$5
  espeak-ng -v "$voice" -p "$pitch" -s "$speed" -a 180 -w "$tmp/raw.wav" "$text"
  # A field radio: band-limited, a little overdriven, a short squelch click at each end.
  sox -n -r 22050 -c 1 "$tmp/click.wav" synth 0.03 whitenoise vol 0.15
  sox "$tmp/raw.wav" -r 22050 -c 1 "$tmp/voice.wav" gain -8 highpass 350 lowpass 3200 overdrive 8 gain -n -3
  sox "$tmp/click.wav" "$tmp/voice.wav" "$tmp/click.wav" -C 4 "$out/$name.ogg"
}

line at_start_1      en-us+m3 45 165 "Move out, team. Lock and load."
line at_start_2      en-gb+m7 40 160 "Outpost team, weapons free. Let's win this."
line at_start_3      en-us+m1 50 170 "Stay together and watch your corners."
line taking_lead_1   en-us+m3 55 175 "We have the lead! Keep pushing!"
line taking_lead_2   en-gb+m7 50 170 "We're in front. Don't let up."
line losing_lead_1   en-us+m1 40 170 "We've lost the lead! Regroup!"
line losing_lead_2   en-gb+m7 35 165 "They're ahead of us. Tighten up."
line match_win_1     en-us+m3 55 160 "Victory! Outstanding work, soldiers."
line match_win_2     en-gb+m7 50 155 "The outpost is ours. We won."
line match_loss_1    en-us+m1 35 150 "We lost this one. Fall back and regroup."
line match_loss_2    en-gb+m7 30 150 "Defeat. We'll get them next time."
line reloading_1     en-us+m3 50 190 "Reloading!"
line reloading_2     en-gb+m7 45 185 "Cover me, changing mag!"
line reloading_3     en-us+m1 50 190 "Reloading, cover me!"
line getting_hit_1   en-us+m3 60 200 "I'm hit!"
line getting_hit_2   en-gb+m7 55 195 "Taking fire!"
line getting_hit_3   en-us+m1 60 200 "Argh, they got me!"
line giving_hit_1    en-us+m3 50 185 "Target hit!"
line giving_hit_2    en-gb+m7 45 180 "Got one!"
line giving_hit_3    en-us+m1 50 185 "Enemy down!"
line briefing        en-gb+m7 40 150 "Command here. Clear the area and hold the outpost."
