namespace Quillmere.AssetGen.Content;

/// <summary>
/// One film of the series as the store links and the films list show it. The art side draws
/// <see cref="PosterFile"/> (portrait, 600 × 900 PNG) from <see cref="PosterSubject"/> into the
/// seed media folder; the content side writes the record into films.json.
/// Links: iTunes without its scheme (the app puts "https://" in front), Amazon complete; a film
/// missing from a store carries that store's "No link" marker instead.
/// </summary>
public sealed record SeedFilm(int Number, string Title, string Tagline, string PosterSubject, string ItunesLink, string AmazonLink)
{
    public string PosterFile => $"film_{Number}.png";
}
