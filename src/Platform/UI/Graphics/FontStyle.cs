namespace OutpostStrike.Platform.UI;

/// <summary>The face a text is drawn in.</summary>
public enum FontStyle { Normal, Bold }
