namespace Kestrova.Spades;

/// <summary>
/// A game record that could not be read was replaced: by the backup saved at <paramref name="RestoredFrom"/>, or
/// (when that is null) by a new record, the damaged file being kept as <paramref name="KeptAs"/>.
/// </summary>
public sealed record RecordRecovery(DateTime? RestoredFrom, string? KeptAs);
