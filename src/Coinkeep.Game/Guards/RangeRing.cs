using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;

namespace Coinkeep.Game.Guards;

/// <summary>A ring on the ground made of short segments, laid out again only when its radius changes and recoloured only
/// when its colour does.</summary>
public sealed class RangeRing : Behaviour
{
    /// <summary>The segments, children of this object, in order round the ring.</summary>
    public VisualShape[] segments = Array.Empty<VisualShape>();
    public float widthUnits = 0.12f;
    public float heightAboveGround = 0.06f;
    private float shownRadius = -1f;
    private Color shownColour;

    /// <summary>The radius the ring shows; 0 while hidden.</summary>
    public float radius => gameObject.activeSelf ? shownRadius : 0f;

    /// <summary>The ring in the palette's colour of <paramref name="role"/> (which follows the colour-blind setting).</summary>
    public void Show(Vector3 centre, float radiusUnits, PaletteRole role) =>
        Show(centre, radiusUnits, Service<GamePalette>.Get(true)![role]);

    public void Show(Vector3 centre, float radiusUnits, Color colour)
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        transform.position = new Vector3(centre.X, heightAboveGround, centre.Z);
        if (radiusUnits != shownRadius) Lay(radiusUnits);
        if (colour == shownColour) return;
        shownColour = colour;
        for (int i = 0; i < segments.Length; i++) segments[i].color = colour;
    }

    private void Lay(float radiusUnits)
    {
        shownRadius = radiusUnits;
        int n = segments.Length;
        float length = 2f * MathF.PI * radiusUnits / n * 1.05f;
        for (int i = 0; i < n; i++)
        {
            float angle = 2f * MathF.PI * i / n;
            var seg = segments[i];
            seg.transform.localPosition = new Vector3(MathF.Sin(angle) * radiusUnits, 0f, MathF.Cos(angle) * radiusUnits);
            seg.transform.localRotation = Quaternion.CreateFromYawPitchRoll(angle, 0f, 0f);
            seg.size = new Vector3(length, 0.03f, widthUnits);
        }
    }

    public void Hide()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }
}
