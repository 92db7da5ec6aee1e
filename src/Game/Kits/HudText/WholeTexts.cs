using System.Globalization;

namespace OutpostStrike.Game.Kits.HudText;

/// <summary>
/// The texts of whole numbers with a fixed ending ("87", "40%"), each made once and kept, so a HUD
/// that shows a changing number allocates only for a number it has never shown; a screen prepares
/// the numbers it will show while its scene is built.
/// </summary>
public sealed class WholeTexts(string suffix)
{
    /// <summary>Numbers from 0 up to this are kept in a table; others are made each time.</summary>
    public const int Kept = 1000;

    public static readonly WholeTexts Plain = new("");
    public static readonly WholeTexts Percent = new("%");

    private readonly string?[] _made = new string?[Kept + 1];

    public string Of(int n)
    {
        if (n < 0 || n > Kept) return Make(n);
        return _made[n] ??= Make(n);
    }

    /// <summary>Makes the texts of 0 to <paramref name="max"/> now.</summary>
    public void Prepare(int max)
    {
        for (var n = 0; n <= Math.Min(max, Kept); n++) Of(n);
    }

    private string Make(int n) => n.ToString(CultureInfo.InvariantCulture) + suffix;
}
