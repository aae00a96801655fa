namespace Quillmere.Platform.UI;

/// <summary>How a scroll area treats its content's edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content never moves past an edge.</summary>
    Clamped,

    /// <summary>The content can be pulled past an edge (with resistance) and springs back when let go.</summary>
    Elastic,

    /// <summary>No edges: the owner of the content keeps it in place.</summary>
    Unrestricted,
}
