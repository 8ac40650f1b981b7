namespace Kestrova.Spades;

/// <summary>A language the localisation configuration names; two are equal when their names are.</summary>
public sealed record LanguageInfo(string Name);
