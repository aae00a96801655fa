namespace Quillmere.AssetGen.Art;

/// <summary>How a face looks; villains keep their cheeky eyes and brows whatever the expression.</summary>
public enum Expression { Smile, Grin, Surprise, Wink }
