namespace OutpostStrike.Platform;

/// <summary>Lets a tester pretend to be inside or outside the region where consent must be asked.</summary>
public enum DebugGeography
{
    Disabled,
    EuropeanEconomicArea,
    NotEuropeanEconomicArea,
}
