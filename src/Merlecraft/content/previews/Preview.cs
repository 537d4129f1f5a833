namespace Merlecraft.Content;

/// <summary>A cached preview, which owns its texture.</summary>
public sealed class Preview : ObjectBase<PreviewData>
{
    public Preview(PreviewData payload, int intId = 0) => (id, data, this.intId) = (payload.Id, payload, intId);

    /// <summary>The picture of a library preview; 0 for any other.</summary>
    public int intId { get; }

    public override void OnDeinit()
    {
    }

    public override void OnUnload()
    {
        data.texture?.Dispose();
        if (intId != 0)
            AssetsManager.Instance.UnloadIconPreview(intId);
    }
}
