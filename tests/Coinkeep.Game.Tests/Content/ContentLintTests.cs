/*
 * Runs the content loader and its checks over the game's JSON files, first as shipped and then
 * with one thing broken at a time. The shipped files go through Read and Problems, which give a
 * list; the damaged ones go through Load, which must throw a ContentException. Each damaged case
 * works in a ContentCopy, a temporary folder deleted at the end, so the shipped files are never
 * touched.
 */
using Coinkeep.Game.Content;

namespace Coinkeep.Game.Tests.Content;

/// <summary>The content files shipped beside the game are sound, and each kind of damage is caught with its file,
/// entry and reason.</summary>
public sealed class ContentLintTests
{
    /// <summary>
    /// Problems returns all findings at once, so a failure prints them one per line. The last check
    /// makes sure that content without levels cannot pass as content without problems.
    /// </summary>
    [Fact]
    public void ShippedContent_HasNoProblems()
    {
        string folder = GameContent.ShippedFolder;
        var problems = ContentCheck.Problems(ContentLoader.Read(folder), folder);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.NotEmpty(GameContent.Shipped.levels);
    }

    /// <summary>
    /// Each row gives a file, the text to find, its replacement and the reason expected. The text
    /// must match the shipped file to the character and only its first occurrence changes, so
    /// editing the shipped content can mean editing rows here. Some rows break one value, such as a
    /// colour of 233 where 0 to 1 is allowed; others break an agreement between entries or files,
    /// such as a wave listing a thief that thieves.json lacks.
    /// </summary>
    [Theory]
    [InlineData("levels.json", "\"Tutor x3\"", "\"Tutr x3\"", "levels.json: level 1, wave 1, group 1: unknown thief kind 'Tutr'")]
    [InlineData("levels.json", "\"Simple x5\"", "\"Fast_var1 x5\"", "levels.json: level 1, wave 3: lists Fast_var1, which the level has no thief for")]
    [InlineData("levels.json", "\"Simple\": {\"sack\": 2", "\"Big_var4\": {\"sack\": 2", "levels.json: level 1, thieves, Big_var4: thieves.json has no thief kind 'Big_var4'")]
    [InlineData("levels.json", "\"Simple x5\"", "\"Simple x4\", \"Big_var4\"", "levels.json: level 1, wave 3: lists Big_var4, which thieves.json has no row for")]
    [InlineData("thieves.json", "\"family\": \"Fast\"", "\"family\": \"Quick\"", "thieves.json: kinds, Fast_var1, family: unknown thief family 'Quick'")]
    [InlineData("thieves.json", "\"shirt\": [0.93, 0.9, 0.82]", "\"shirt\": [233, 230, 209]", "thieves.json: kinds, Simple, look, shirt: expected a colour [r, g, b] of three numbers from 0 to 1")]
    [InlineData("levels.json", "\"base\": [0, -4]", "\"base\": [1, -4]", "levels.json: level 1, base: the path misses the base")]
    [InlineData("levels.json", "\"base\": [0, -4]", "\"base\": [0, 30]", "levels.json: level 1, base: the path misses the base")]
    [InlineData("levels.json", "\"guardSpots\": [[0, 7]]", "\"guardSpots\": [[0.5, 18]]", "levels.json: level 1, guard spot 1: (0.5, 18) is on the path")]
    [InlineData("levels.json", "\"heroSpawn\": [0, -12],", "", "levels.json: level 1: missing 'heroSpawn'")]
    [InlineData("levels.json", "\"number\": 2,", "\"number\": 3,", "levels.json: level 2, number: is 3; levels are numbered 1, 2, 3... in file order")]
    [InlineData("levels.json", "\"startCoins\": 10,", "\"startCoins\": 0,", "levels.json: level 1, startCoins: must be at least 1")]
    [InlineData("levels.json", "\"startCoins\": 10,", "\"startCoins\": 40,", "levels.json: level 1, piles: 3 piles hold fewer than the level's 40 start coins")]
    [InlineData("village.json", "\"price\": {\"Coins\": 10}", "\"price\": {\"Coins\": -10}", "village.json: zones, zone_1, price: a price below zero")]
    [InlineData("village.json", "\"price\": {\"Coins\": 10}", "\"price\": {\"Gold\": 10}", "village.json: zones, zone_1, price, Gold: unknown resource 'Gold'")]
    [InlineData("thieves.json", "\"speed\": 2,", "\"speed\": \"fast\",", "thieves.json: kinds, Simple, speed: expected a number")]
    public void DamagedContent_IsRefusedWithItsFileEntryAndReason(string file, string find, string replace, string expected)
    {
        using var copy = new ContentCopy();
        copy.Edit(file, find, replace);

        var e = Assert.Throws<ContentException>(() => ContentLoader.Load(copy.folder));
        // The expected text may stand anywhere in the message, since the folder's path comes
        // before it. The message must stay on one line even so.
        Assert.True(e.Message.Contains(expected, StringComparison.Ordinal), e.Message);
        Assert.StartsWith("content file " + copy.folder, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData("missing", "is missing")]
    [InlineData("truncated", "is not valid JSON")]
    public void AMissingOrBrokenFile_IsNamedInOneLine(string damage, string reason)
    {
        using var copy = new ContentCopy();
        string path = Path.Combine(copy.folder, ContentLoader.LevelsFile);
        // The first 200 characters stop in the middle of the level data, which leaves its brackets
        // open and the JSON invalid.
        if (damage == "missing") File.Delete(path);
        else File.WriteAllText(path, File.ReadAllText(path)[..200]);

        var e = Assert.Throws<ContentException>(() => ContentLoader.Load(copy.folder));
        Assert.StartsWith($"content file {path} {reason}", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
