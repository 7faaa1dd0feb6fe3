/*
 * Keeps the level page true to the code: its JSON examples are cut out of the text and put through
 * the same check as an author's folder, and its detective case must match the rule's prop and the
 * card's words.
 */
using System.Text.RegularExpressions;
using Curbside.Content.Levels;

namespace Curbside.Tests.Content.Levels;

/// <summary>The examples of docs/levels.md, read out of the page and checked as an author's files would be.</summary>
public class LevelDocTests
{
    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds docs/levels.md, so the
    /// depth of the build output does not matter.
    /// </summary>
    private static string Page()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var page = Path.Combine(dir.FullName, "docs", "levels.md");
            if (File.Exists(page)) return File.ReadAllText(page);
        }
        throw new FileNotFoundException("docs/levels.md above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_example_of_the_level_page_passes_the_check_as_written()
    {
        // Singleline lets the dot cross line breaks, and the lazy match ends each example at its
        // first closing fence.
        var examples = Regex.Matches(Page(), "```json\n(.*?)\n```", RegexOptions.Singleline).Select(m => m.Groups[1].Value).ToList();
        Assert.True(examples.Count >= 8, $"{examples.Count} examples");
        foreach (var example in examples)
        {
            // Each example gets its own folder, so two that share a level number cannot clash.
            var dir = Directory.CreateTempSubdirectory("curbside-doc-").FullName;
            try
            {
                File.WriteAllText(Path.Combine(dir, "example.json"), example);
                var set = LevelValidation.ValidateAll(new[] { dir });
                Assert.True(set.Problems.Count == 0, example[..Math.Min(80, example.Length)] + "\n" + string.Join("\n", set.Problems));
                // Having no problems is not enough: the text must also have been taken as one
                // level or one extra.
                Assert.Equal(1, set.Levels.Count + set.Extras.Count);
            }
            finally { Directory.Delete(dir, recursive: true); }
        }
    }

    [Fact]
    public void The_page_shows_a_case_for_the_detective_with_the_line_its_card_says()
    {
        string page = Page();
        Assert.Contains("\"detective\": true, \"props\": [\"" + LevelRules.DetectiveProp + "\"]", page);
        Assert.Contains(Curbside.UI.VerdictTexts.DetectiveCase(LevelRules.DetectiveWords), page);
    }
}
