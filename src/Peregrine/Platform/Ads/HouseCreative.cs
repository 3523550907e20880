using Peregrine.Engine.Rendering;

namespace Peregrine.Platform.Ads;

/// <summary>One of the game's own ads: a promoted game's title, store address and picture.</summary>
public sealed class HouseCreative
{
    private readonly Lazy<Texture>? picture;

    public HouseCreative(string title, string address, Func<Texture>? picture = null)
    {
        Title = title;
        Address = address;
        this.picture = picture is null ? null : new Lazy<Texture>(picture);
    }

    public string Title { get; }

    public string Address { get; }

    /// <summary>Drawn when first asked for, so a creative nobody shows costs nothing.</summary>
    public Texture? Picture => picture?.Value;

    public override string ToString() => Title;
}
