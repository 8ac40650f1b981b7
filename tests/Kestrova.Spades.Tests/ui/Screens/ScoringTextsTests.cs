/*
 * Works out the expected figures from RoundScore and Config, then looks for them in the texts of
 * real screens. Open builds a table and returns the node to read, and TextAt finds one text below
 * it through Descendant. One test checks named texts against the rows of Figures; the other reads
 * every text of a screen and accepts only numbers the scoring can give. As the figures are
 * computed and not written out, a text that lags behind a changed rule fails.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Kestrova.Engine;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>
/// The table's tips, How to play and the scoring help describe the scoring the game applies: each figure they show
/// is worked out here by the scoring itself, and no text (the pause screen's tips too) promises points the game never
/// gives or a clock that ends the game.
/// </summary>
public sealed partial class ScoringTextsTests
{
    private const string Tips = "tips";
    private const string HowTo = "howto";
    private const string Scoring = "scoring";
    private const string Pause = "pause";

    /// <summary>
    /// SoloDelta takes the bid and then the tricks taken, so this is one bid and one made.
    /// </summary>
    private static int BidTrick => RoundScore.SoloDelta(Config.Rules, 1, 1);
    /// <summary>
    /// One bid and two taken, less one bid and one taken: what remains is the worth of the extra
    /// trick alone.
    /// </summary>
    private static int Overtrick => RoundScore.SoloDelta(Config.Rules, 1, 2) - RoundScore.SoloDelta(Config.Rules, 1, 1);
    private static int MissedTrick => RoundScore.SoloDelta(Config.Rules, 1, 0);
    /// <summary>
    /// Asked for exactly one full set of bags, so the penalty is that of a single set. It is
    /// negative, and texts that speak of a cost show it with the sign turned.
    /// </summary>
    private static int BagSet => RoundScore.BagPenalty(Config.Rules, Config.bags).penalty;
    /// <summary>
    /// A bid of 0 is a nil: made with no trick taken, missed as soon as one is.
    /// </summary>
    private static int NilMade => RoundScore.SoloDelta(Config.Rules, 0, 0);
    private static int NilMissed => RoundScore.SoloDelta(Config.Rules, 0, 1);

    /// <summary>
    /// One text may have several rows, each checking another part of it. The paths may start at any
    /// depth below the screen, because Descendant searches for them.
    /// </summary>
    public static TheoryData<string, string, string> Figures => new()
    {
        // screen, text, what it shows (whole or in part)
        { Tips, "Trick", Signed(BidTrick) },
        { Tips, "Overtrick", Signed(Overtrick) },
        { Tips, "Bags", $"{Config.bags} bags {Signed(BagSet)}" },
        { HowTo, "Page1/Nil/Win/Value", Signed(NilMade) },
        { HowTo, "Page1/Nil/Lose/Value", Signed(NilMissed) },
        { HowTo, "Page1/NilPlate/NilNote", $"{NilMade} Pts.</color> if you're successful, but <color=#FD8772>{NilMissed} Pts." },
        { HowTo, "Page3/Example0/Figure", Signed(RoundScore.SoloDelta(Config.Rules, 4, 5)) },
        { HowTo, "Page3/Example1/Figure", Signed(RoundScore.SoloDelta(Config.Rules, 3, 2)) },
        { HowTo, "Page3/Example2/Line", $"Every {Config.bags} bags" },
        { HowTo, "Page3/Example2/Figure", Signed(BagSet) },
        { HowTo, "Page3/Text", $"{BidTrick} points for each trick bid and {Overtrick} for each trick over it" },
        { HowTo, "Page3/Text", $"Every {Config.bags} bags cost {-BagSet} points" },
        { HowTo, "Page4/Row0/Figure/Value", Signed(BidTrick) },
        { HowTo, "Page4/Row1/Figure/Value", Signed(Overtrick) },
        { HowTo, "Page4/Row2/Figure/Value", Signed(MissedTrick) },
        { HowTo, "Page4/Row3/Figure/Value", Signed(BagSet) },
        { HowTo, "Page4/Row3/Line", $"Every {Config.bags} bags" },
        { HowTo, "Page4/Row4/Figure/Value", "±" + NilMade },
        { HowTo, "Page5/Win/Value", Number(Config.score_max) },
        { HowTo, "Page5/Lose/Value", Number(Config.score_min) },
        { HowTo, "Page5/Text", $"reaches {Config.score_max} points or falls to {Config.score_min}" },
        { Scoring, "Panel/Row0/Figure", Signed(BidTrick) },
        { Scoring, "Panel/Row1/Figure", Signed(Overtrick) },
        { Scoring, "Panel/Row2/Figure", Signed(MissedTrick) },
        { Scoring, "Panel/Row3/Figure", Signed(BagSet) },
        { Scoring, "Panel/Row3/Rule", $"Every {Config.bags} bags" },
        { Scoring, "Panel/Row4/Figure", "±" + NilMade },
        { Scoring, "Panel/Row5/Figure", Number(Config.score_max) },
        { Scoring, "Panel/Row6/Figure", Number(Config.score_min) },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Each_text_shows_the_figure_the_scoring_applies(string screen, string path, string figure)
    {
        var text = TextAt(Open(screen), path);

        Assert.Contains(figure, text);
    }

    [Theory]
    [InlineData(Tips)]
    [InlineData(HowTo)]
    [InlineData(Scoring)]
    [InlineData(Pause)]
    public void No_text_promises_points_the_game_never_gives(string screen)
    {
        // Digits reads numbers without their sign, so losses and the lower score limit are listed
        // as positive values. The bids of 4 with 5 taken and 3 with 2 taken are the worked
        // examples on page 3 of How to play.
        int[] figures = [BidTrick, Overtrick, -MissedTrick, -BagSet, NilMade, RoundScore.SoloDelta(Config.Rules, 4, 5), -RoundScore.SoloDelta(Config.Rules, 3, 2),
            Config.score_max, -Config.score_min];
        var texts = new List<Text>();
        // Inactive nodes count too, so texts that are hidden at the moment are read as well.
        Open(screen).GetComponentsInChildren(texts, includeInactive: true);

        // Colour tags go first because their hex digits would be taken for figures: FD8772 would
        // yield 8772.
        foreach (var text in texts.Select(t => ColourTag().Replace(t.Value, "")))
        {
            Assert.DoesNotContain("clock", text, StringComparison.OrdinalIgnoreCase);
            // The phrase "no bonus" is cut out beforehand, so a text may say that there is none
            // but may not promise one.
            Assert.DoesNotContain("bonus", text.Replace("no bonus", "", StringComparison.OrdinalIgnoreCase), StringComparison.OrdinalIgnoreCase);
            // Small numbers are bids, cards and page counts; every larger one is a figure of the scoring.
            foreach (Match number in Digits().Matches(text))
            {
                var value = int.Parse(number.Value, CultureInfo.InvariantCulture);
                // A hand has 13 cards, so no bid or trick count goes above that. The message
                // quotes the text and the number, since one run covers a whole screen.
                Assert.True(value <= 13 || figures.Contains(value), $"\"{text}\" shows {value}, which the scoring never gives");
            }
        }
    }

    /// <summary>The screen whose texts are read: the table's tip line, or a help screen opened over the table.</summary>
    private static Node Open(string screen)
    {
        var scene = new TableScene(teamMode: false);
        // The tip line is part of the table itself, so it is searched for there; the other screens
        // are instantiated from their templates.
        if (screen == Tips) return Descendant(scene.Host.Runtime.Root, "Tips")!;
        var template = screen switch
        {
            HowTo => HowToPlayView.TemplateName,
            Pause => PauseView.TemplateName,
            _ => ScoringView.TemplateName,
        };
        var node = scene.Host.Runtime.Templates.Instantiate(template, scene.Host.Runtime.Root);
        scene.Host.RunFor(ScreenTable.Settle);
        return node;
    }

    private static string TextAt(Node root, string path)
    {
        // A missing node and a node without a Text fail with different messages, which tells a
        // moved path from a changed node.
        var node = Descendant(root, path) ?? throw new InvalidOperationException($"Nothing at {path}.");
        return node.GetComponent<Text>()?.Value ?? throw new InvalidOperationException($"No text at {path}.");
    }

    /// <summary>The node at <paramref name="path"/> below <paramref name="root"/> or below any of its descendants.</summary>
    private static Node? Descendant(Node root, string path)
    {
        // Tries the path from this node first and then from each child in turn, depth first, so
        // the first match wins. "Page1/Nil/Win/Value" is thus found without naming what lies above
        // Page1.
        if (root.Find(path) is { } found) return found;
        foreach (var child in root.Children)
            if (Descendant(child, path) is { } deeper) return deeper;
        return null;
    }

    /// <summary>
    /// Number already writes the minus, so only zero and above need a sign added: 10 gives "+10"
    /// and -100 stays "-100".
    /// </summary>
    private static string Signed(int value) => (value >= 0 ? "+" : "") + Number(value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Matches an opening tag with exactly six hex digits, or a closing tag; the words between them
    /// stay.
    /// </summary>
    [GeneratedRegex("<color=#[0-9A-Fa-f]{6}>|</color>")]
    private static partial Regex ColourTag();

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
