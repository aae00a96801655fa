namespace Quillmere.AssetGen.Sound;

/// <summary>
/// A festival voice (statistical, smoother than espeak-ng's formant voices) with a sox pitch shift in cents and
/// a little room; <see cref="Fallback"/> is the espeak-ng voice for a line festival cannot say.
/// <see cref="Pronunciations"/> gives festival the syllables of names its letter rules get wrong.
/// </summary>
public sealed record NaturalVoice(string FestivalVoice, int ShiftCents, int Reverb, Voice Fallback, IReadOnlyDictionary<string, string> Pronunciations);
