namespace Quillmere.Widgets;

/// <summary>Shows the film chosen on the Share tab in the store confirmation: its poster on both pages and its title.</summary>
public sealed class FilmCard : Component
{
    /// <summary>Set in the scene.</summary>
    public Image? poster;
    public Image? marketPoster;
    public Text? title;

    public void Show(string posterPicture, string filmTitle)
    {
        var picture = Assets.Picture(posterPicture);
        if (poster != null) poster.Picture = picture;
        if (marketPoster != null) marketPoster.Picture = picture;
        if (title != null) title.Content = filmTitle;
    }
}
