using System.Numerics;

namespace Coinkeep.Desktop;

/// <summary>
/// The game's icon, painted in code: a gold coin on a quartered blue shield. Any size can be painted;
/// each pixel averages 4x4 samples so the edges stay smooth down to 16 pixels.
/// </summary>
public static class IconPainter
{
    /// <summary>The sizes handed to the window, largest first (the first is also the packaged PNG).</summary>
    public static readonly int[] Sizes = [256, 128, 64, 48, 32, 16];

    private const int SamplesPerSide = 4;

    private static readonly Vector3 Outline = Rgb(0x1c2340);
    private static readonly Vector3 BlueLight = Rgb(0x3068bd);
    private static readonly Vector3 BlueDark = Rgb(0x23498e);
    private static readonly Vector3 GoldRim = Rgb(0x93600f);
    private static readonly Vector3 Gold = Rgb(0xf2ba2e);
    private static readonly Vector3 GoldRing = Rgb(0xc4861b);
    private static readonly Vector3 GoldBright = Rgb(0xffe68a);
    private static readonly Vector3 Glint = Rgb(0xfffdf2);

    private static readonly Vector2 CoinCentre = new(0.5f, 0.45f);
    private const float CoinRadius = 0.25f;

    /// <summary>A square icon of <paramref name="size"/> pixels as RGBA bytes, rows top to bottom, alpha not premultiplied.</summary>
    public static byte[] Paint(int size)
    {
        var rgba = new byte[size * size * 4];
        const int samples = SamplesPerSide * SamplesPerSide;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var sum = Vector3.Zero;
                int hits = 0;
                for (int sy = 0; sy < SamplesPerSide; sy++)
                {
                    for (int sx = 0; sx < SamplesPerSide; sx++)
                    {
                        float u = (x + (sx + 0.5f) / SamplesPerSide) / size;
                        float v = (y + (sy + 0.5f) / SamplesPerSide) / size;
                        if (!Sample(new Vector2(u, v), out var colour)) continue;
                        sum += colour;
                        hits++;
                    }
                }
                if (hits == 0) continue;
                var c = sum / hits * 255f;
                int i = (y * size + x) * 4;
                rgba[i] = (byte)MathF.Round(c.X);
                rgba[i + 1] = (byte)MathF.Round(c.Y);
                rgba[i + 2] = (byte)MathF.Round(c.Z);
                rgba[i + 3] = (byte)(hits * 255 / samples);
            }
        }
        return rgba;
    }

    /// <summary>The colour at point <paramref name="p"/> of the unit square (y down); false outside the shield.</summary>
    private static bool Sample(Vector2 p, out Vector3 colour)
    {
        colour = default;
        if (!InShield(p, inset: 0f)) return false;
        if (!InShield(p, inset: 0.035f))
        {
            colour = Outline;
            return true;
        }
        var d = p - CoinCentre;
        float r = d.Length();
        if (r > CoinRadius)
        {
            colour = ShieldField(p);
            // The coin's shadow falls down and to the right.
            if (Vector2.Distance(p, CoinCentre + new Vector2(0.018f, 0.026f)) < CoinRadius) colour *= 0.62f;
            return true;
        }
        colour = CoinFace(d, r);
        if (Star(p - new Vector2(0.64f, 0.29f), 0.075f)) colour = Glint;
        return true;
    }

    /// <summary>Quartered field, lit from the top left.</summary>
    private static Vector3 ShieldField(Vector2 p)
    {
        bool light = (p.X < 0.5f) == (p.Y < CoinCentre.Y);
        float lit = 1.12f - 0.3f * (p.X + p.Y) * 0.5f;
        return (light ? BlueLight : BlueDark) * lit;
    }

    private static Vector3 CoinFace(Vector2 d, float r)
    {
        if (r > CoinRadius - 0.028f) return GoldRim;
        // Light from the top left: brighter where the face turns towards it.
        float lit = 1f - 0.35f * (d.X + d.Y) / CoinRadius;
        if (Star(d, 0.105f)) return GoldBright;
        if (r > 0.158f && r < 0.178f) return GoldRing * MathF.Min(lit, 1.15f);
        return Vector3.Min(Gold * lit, Vector3.One);
    }

    /// <summary>A four-pointed star of the given reach around the origin.</summary>
    private static bool Star(Vector2 d, float reach)
    {
        const float p = 0.55f;
        float ax = MathF.Abs(d.X) / reach, ay = MathF.Abs(d.Y) / reach;
        return MathF.Pow(ax, p) + MathF.Pow(ay, p) < 1f;
    }

    /// <summary>
    /// A heater shield: flat top with rounded corners, straight sides to the middle, then curving to a
    /// point; <paramref name="inset"/> shrinks it evenly for the inner field.
    /// </summary>
    private static bool InShield(Vector2 p, float inset)
    {
        const float halfWidth = 0.39f, top = 0.06f, shoulder = 0.48f, tip = 0.96f, corner = 0.09f;
        float w = halfWidth - inset, t0 = top + inset, bottom = tip - inset * 1.6f;
        float x = MathF.Abs(p.X - 0.5f), y = p.Y;
        if (y < t0 || y > bottom) return false;
        float rc = corner - inset * 0.5f;
        if (y < t0 + rc && x > w - rc) return Vector2.Distance(new Vector2(x, y), new Vector2(w - rc, t0 + rc)) <= rc;
        if (y <= shoulder) return x <= w;
        float s = (y - shoulder) / (bottom - shoulder);
        return x <= w * (1f - s * s);
    }

    private static Vector3 Rgb(int hex) => new Vector3((hex >> 16) & 0xff, (hex >> 8) & 0xff, hex & 0xff) / 255f;
}
