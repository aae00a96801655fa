namespace Quillmere.Family;

/// <summary>The characters' pictures a child can have as theirs, by index; a child who cannot read finds their own.</summary>
public static class Avatars
{
    public static readonly string[] Pictures =
    [
        "Characters/Tavia_portrait", "Characters/Maelis_portrait", "Characters/Pipgorn_portrait",
        "Characters/Dashel_portrait", "Characters/Oriel_portrait", "Characters/Fenwick_portrait",
        "Characters/Skerrow_portrait", "Characters/Drelling_portrait",
    ];

    /// <summary>The picture of an avatar index; an index the list does not have (edited by hand) wraps round.</summary>
    public static string Picture(int avatar) => Pictures[((avatar % Pictures.Length) + Pictures.Length) % Pictures.Length];
}
