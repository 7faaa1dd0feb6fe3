using Curbside.Engine;

namespace Curbside.Content;

/// <summary>How one publisher's splash logo looks: a round emblem with a white mark beside the name.</summary>
public sealed record PublisherLogo(string ObjectName, string Title, Color Emblem, string Mark)
{
    public static readonly PublisherLogo Pelmora = new("PelmoraLogo", "PELMORA", Color.FromHex("#FF6B5A"), SpriteNames.Star);
    public static readonly PublisherLogo Tandrel = new("TandrelLogo", "TANDREL", Color.FromHex("#1FB5A8"), SpriteNames.Triangle);
    public static readonly PublisherLogo Vismark = new("VismarkLogo", "VISMARK", Color.FromHex("#7B5CFF"), SpriteNames.Tick);
}
