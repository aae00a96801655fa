namespace Quillmere.AssetGen.Sound;

/// <summary>
/// How one speaker sounds: an espeak-ng voice with pitch (0–99) and speed (words per minute),
/// then a sox pitch shift in cents and a little room so the voices do not sound dry.
/// </summary>
public sealed record Voice(string EspeakVoice, int Pitch, int Speed, int ShiftCents = 0, int Reverb = 20, double BassDb = 0);
