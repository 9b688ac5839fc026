namespace Coinkeep.Desktop.Audio;

/// <summary>
/// One piece of the game's music: its tempo, its phrases (each of layers with a few ways to be played) and its echo. An
/// <see cref="Arranger"/> plays it, phrase after phrase, choosing the ways section by section and the layers by the
/// intensity the game asks for, so that it never loops as one recording.
/// </summary>
public sealed class Score
{
    /// <summary>Bars in a section: the ways of playing each layer are chosen anew at every section.</summary>
    public const int SectionBars = 4;

    public readonly string name;
    public readonly float bpm;
    public readonly int stepsPerBeat;
    /// <summary>Steps between an echo's repeats.</summary>
    public readonly int echoSteps;
    public readonly float echoFeedback;
    private readonly List<Phrase> phraseList = new();

    public Score(string name, float bpm, int stepsPerBeat, int echoSteps, float echoFeedback)
    {
        this.name = name;
        this.bpm = bpm;
        this.stepsPerBeat = stepsPerBeat;
        this.echoSteps = echoSteps;
        this.echoFeedback = echoFeedback;
    }

    public IReadOnlyList<Phrase> phrases => phraseList;

    public int stepsPerBar => 4 * stepsPerBeat;

    public double SecondsPerStep => 60.0 / (bpm * stepsPerBeat);

    /// <summary>Adds a phrase; the first one added opens the score.</summary>
    public Phrase Phrase(string phraseName, int bars)
    {
        var p = new Phrase(this, phraseName, bars);
        phraseList.Add(p);
        return p;
    }

    /// <summary>The index of the phrase called <paramref name="phraseName"/>.</summary>
    public int IndexOf(string phraseName)
    {
        for (int i = 0; i < phraseList.Count; i++) if (phraseList[i].name == phraseName) return i;
        throw new ArgumentException($"score {name} has no phrase {phraseName}");
    }
}
