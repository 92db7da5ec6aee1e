using System.Globalization;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ads;

/// <summary>A label that always shows the coin balance.</summary>
public sealed class cashhandle : Behaviour
{
    public Text? Cash;

    [NotCopied] private int _shownCoins;
    [NotCopied] private string? _shownText;

    // The text is rebuilt only when the balance or the label changed, so a frame allocates nothing.
    // Compared by value: a label given an equal text keeps the string it had.
    protected override void Update()
    {
        if (Cash is null) return;
        var coins = SavedGame.Coins;
        if (coins == _shownCoins && string.Equals(Cash.text, _shownText, StringComparison.Ordinal)) return;
        _shownCoins = coins;
        _shownText = coins.ToString(CultureInfo.InvariantCulture);
        Cash.text = _shownText;
    }
}
