namespace Quillmere.Platform.Storage;

/// <summary>One child who plays: a name a parent typed and the index of a character picture the child knows as theirs.</summary>
public sealed record Profile(int Id, string Name, int Avatar);
