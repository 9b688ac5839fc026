using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>
/// Arrow marks on the road that glide the way the thieves walk: from the cave to the base in the colour of the way in,
/// from the base to the exit in the colour of the way out (where stolen coins leave), so the road's direction and its
/// two halves read at a glance. The marks fade in at the cave and out at the exit, and keep clear of the base's floor.
/// </summary>
public sealed class RoadMarks : Behaviour
{
    public const float SpacingUnits = 3.5f;
    public const float SpeedUnitsPerSecond = 1.5f;
    public const float FadeUnits = 2f;
    /// <summary>The marks keep this far from the base's middle, off its floor.</summary>
    public const float BaseClearUnits = 2.6f;

    /// <summary>The thieves' way points on the ground, in walking order.</summary>
    public Vector3[] way = Array.Empty<Vector3>();
    /// <summary>How far along the way the base stands.</summary>
    public float baseDistance;
    public Transform[] marks = Array.Empty<Transform>();
    /// <summary>Each mark's shapes, taking its colour.</summary>
    public VisualShape[] shapes = Array.Empty<VisualShape>();
    public int shapesPerMark = 2;
    public Color wayIn;
    public Color wayOut;

    private float[] along = Array.Empty<float>();
    private float phase;

    /// <summary>How long the whole way is.</summary>
    public float length => along.Length > 0 ? along[^1] : 0f;

    protected override void Awake()
    {
        along = new float[way.Length];
        for (int i = 1; i < way.Length; i++) along[i] = along[i - 1] + Vector3.Distance(way[i - 1], way[i]);
    }

    protected override void Update()
    {
        if (way.Length < 2) return;
        phase = (phase + SpeedUnitsPerSecond * Time.deltaTime) % SpacingUnits;
        int leg = 0;
        for (int i = 0; i < marks.Length; i++)
        {
            float s = phase + i * SpacingUnits;
            float fade = Math.Clamp(MathF.Min(s, length - s) / FadeUnits, 0f, 1f) * Math.Clamp((MathF.Abs(s - baseDistance) - BaseClearUnits) / FadeUnits, 0f, 1f);
            if (s > length || fade <= 0f)
            {
                if (marks[i].gameObject.activeSelf) marks[i].gameObject.SetActive(false);
                continue;
            }
            while (leg < way.Length - 2 && along[leg + 1] < s) leg++;
            var a = way[leg];
            var b = way[leg + 1];
            float legLength = along[leg + 1] - along[leg];
            var d = legLength > 0f ? (b - a) / legLength : Vector3.UnitZ;
            var mark = marks[i];
            if (!mark.gameObject.activeSelf) mark.gameObject.SetActive(true);
            mark.position = a + d * (s - along[leg]);
            mark.rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), 0f, 0f);
            var colour = s < baseDistance ? wayIn : wayOut;
            colour = colour.WithAlpha(colour.a * fade);
            for (int k = 0; k < shapesPerMark; k++) shapes[i * shapesPerMark + k].color = colour;
        }
    }

    /// <summary>Where along the way the mark <paramref name="index"/> lies now.</summary>
    public float DistanceOf(int index) => phase + index * SpacingUnits;
}
