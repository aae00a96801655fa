namespace Quillmere.ContentServer.TestSupport;

/// <summary>The ways the fake content server can answer a request it is told to misbehave on.</summary>
public enum Hostile
{
    Friendly,
    NeverAnswers,
    TrickleOneBytePerSecond,
    OneGigabyte,
    RedirectToAnotherScheme,
    RedirectToAnotherHost,
    InvalidJson,
    WrongTypes,
    MissingKeys,
    AThousandRecords,
    NameWithSeparators,
    NameDotDot,
    AbsoluteName,
    NameWithNul,
    VeryLongName,
    Status500,
    Status404,
}
