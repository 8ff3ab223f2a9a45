namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Textures for visuals, on the frame thread. An implementation may answer "not yet" (false) while it rasterizes
/// ahead or on a worker; the renderer then draws nothing for that element in this frame.
/// </summary>
public interface ITextureSource : IDisposable
{
    bool TryGet(RasterKey key, out TextureView texture);

    /// <summary>Makes the textures of a whole frame at once, before it is drawn, so that they can be made side by side.</summary>
    void Ensure(IReadOnlyList<RasterKey> keys);

    /// <summary>Called once after each drawn frame; frees what has not been used for a while.</summary>
    void EndFrame();
}
