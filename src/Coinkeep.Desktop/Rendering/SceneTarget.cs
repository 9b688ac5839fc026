using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Where the 3D scene is drawn below full size: a texture at a percentage of the window, stretched over it before
/// the interface is drawn sharp on top. A software rasteriser's work grows with the pixels it fills, so 70 % costs
/// half of 100 %. At 100 % the scene goes straight to the window and nothing here is used.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    private RenderTexture2D texture;
    private bool loaded;

    public int width { get; private set; }
    public int height { get; private set; }
    /// <summary>True while the scene is drawn into the texture this frame.</summary>
    public bool inUse { get; private set; }
    /// <summary>True in a frame that made the texture (at a new size), which allocates a little.</summary>
    public bool madeThisFrame { get; private set; }

    /// <summary>The size the scene is drawn at for a window of <paramref name="windowWidth"/> by <paramref name="windowHeight"/>.</summary>
    public static (int width, int height) SizeFor(int windowWidth, int windowHeight, int percent) =>
        (Math.Max(1, (int)MathF.Round(windowWidth * percent / 100f)), Math.Max(1, (int)MathF.Round(windowHeight * percent / 100f)));

    /// <summary>Starts the scene's pass: into the texture below 100 %, else straight into the window.</summary>
    public void Begin(int windowWidth, int windowHeight, int percent, Color clear)
    {
        madeThisFrame = false;
        inUse = percent < 100;
        if (!inUse) return;
        var (w, h) = SizeFor(windowWidth, windowHeight, percent);
        if (!loaded || w != width || h != height)
        {
            if (loaded) UnloadRenderTexture(texture);
            texture = LoadRenderTexture(w, h);
            SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            madeThisFrame = true;
            loaded = true;
            width = w;
            height = h;
        }
        BeginTextureMode(texture);
        ClearBackground(clear);
    }

    /// <summary>Ends the scene's pass; below 100 % stretches the texture over the window.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        if (!inUse) return;
        EndTextureMode();
        // Render textures are stored bottom-up: the source rectangle's negative height turns it the right way.
        DrawTexturePro(texture.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (loaded) UnloadRenderTexture(texture);
        loaded = false;
    }
}
