namespace Quillmere.Content;

/// <summary>A rule of playable content that an item breaks; the message names the key or file and the rule.</summary>
public sealed class ContentRuleException(string message) : Exception(message);
