using Peregrine.Engine.Rendering;

namespace Peregrine.Platform.Ads;

/// <summary>One of the game's own ads: a promoted game's title, store address and picture.</summary>
public sealed class HouseCreative
{
    private readonly Lazy<Texture>? picture;
    private Task<Texture>? pictureWhenMade;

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

    public bool HasPicture => picture is not null;

    /// <summary>The picture as a task a worker thread completes (at once when it is drawn already), for a screen that opens without waiting for it; null without one.</summary>
    public Task<Texture>? PictureWhenMade => picture is null
        ? null
        : pictureWhenMade ??= picture.IsValueCreated ? Task.FromResult(picture.Value) : Task.Run(() => picture.Value);

    public override string ToString() => Title;
}
