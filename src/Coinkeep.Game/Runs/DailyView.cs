using System.Text;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// The daily challenge's screen: today's level and twist, how today's counted attempt went, PLAY (PRACTICE once today
/// has been played), and the last 30 days with their results. Its buttons in order: PLAY, then the cross.
/// </summary>
public sealed class DailyView : StandartView
{
    public LevelRuns runs = null!;
    public TextLabel dayTxt = null!;
    public TextLabel challengeTxt = null!;
    public TextLabel resultTxt = null!;
    public Button btnPlay = null!;
    public TextLabel playCaption = null!;
    /// <summary>The last 30 days, in columns, the latest first.</summary>
    public TextLabel[] history = [];

    protected override void Start()
    {
        base.Start();
        btnPlay.onClick.AddListener(Play);
        Service<GamePause>.Get(false)?.dialogs.Add(this);
    }

    public void Open()
    {
        Refresh();
        OpenView();
    }

    public void Refresh()
    {
        var today = runs.Daily();
        btnPlay.interactable = today != null;
        if (today == null)
        {
            dayTxt.text = "No date";
            challengeTxt.text = "The daily challenge needs today's date.";
            resultTxt.text = "";
            foreach (var h in history) h.text = "";
            return;
        }
        dayTxt.text = today.day;
        challengeTxt.text = $"Level {today.level}  \u2022  {today.twist.name}";
        var entry = runs.save.daily.Of(today.day);
        resultTxt.text = entry == null ? "Your first attempt today counts." : "Today: " + entry.Describe() + "  (more attempts are practice)";
        playCaption.text = entry == null ? "PLAY" : "PRACTICE";

        var days = DailyChallenge.DaysUpTo(today.day, DailyHistory.KeptDays);
        int perColumn = (days.Length + history.Length - 1) / Math.Max(1, history.Length);
        for (int c = 0; c < history.Length; c++)
        {
            var text = new StringBuilder();
            for (int i = c * perColumn; i < Math.Min(days.Length, (c + 1) * perColumn); i++)
            {
                if (text.Length > 0) text.Append('\n');
                text.Append(Line(days[i], runs.save.daily.Of(days[i])));
            }
            history[c].text = text.ToString();
        }
    }

    /// <summary>"06-03  L4  Won, 20 coins kept", or the day with a dash when it was not played.</summary>
    private static string Line(string day, DailyEntry? entry) =>
        entry == null ? $"{day[5..]}   \u2014" : $"{day[5..]}   L{entry.level}   {entry.Describe()}";

    private void Play()
    {
        CloseView();
        runs.EnterDaily();
    }
}
