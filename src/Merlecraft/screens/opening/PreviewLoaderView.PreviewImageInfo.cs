namespace Merlecraft.Screens;

public sealed partial class PreviewLoaderView
{
    /// <summary>The tile that was tapped to open a picture: what it shows, and where it lay at that moment.</summary>
    public sealed class PreviewImageInfo
    {
        /// <summary>A tile of the library or of a banner.</summary>
        public PreviewImageInfo(SceneObject tile, ImageInfo info, bool saved)
            : this(tile) => (this.info, this.saved) = (info, saved);

        /// <summary>A tile of the user's own works.</summary>
        public PreviewImageInfo(SceneObject tile, string savedId)
            : this(tile) => (this.savedId, saved) = (savedId, true);

        /// <summary>A tile of the community feed.</summary>
        public PreviewImageInfo(SceneObject tile, int id)
            : this(tile) => (this.id, Inspiraiton) = (id, true);

        /// <summary>A picture that is opened from no tile.</summary>
        public PreviewImageInfo(ImageInfo info, bool saved) => (this.info, this.saved) = (info, saved);

        private PreviewImageInfo(SceneObject tile) =>
            (position, rotation, size, PositionInited) = (tile.WorldRect.Center, tile.WorldRotation, tile.Size, true);

        public ImageInfo? info { get; }

        /// <summary>The tile's centre in the world.</summary>
        public Vector2 position { get; }

        public float rotation { get; }

        public Vector2 size { get; }

        /// <summary>Whether the picture's newest saved work may be shown in place of its plain preview.</summary>
        public bool saved { get; }

        public string? savedId { get; }

        public int id { get; }

        public bool PositionInited { get; }

        public bool Inspiraiton { get; }
    }
}
