/*
 * Picks the villagers' lines for the chat. Greet gives the mayor's welcome, while Answer takes the
 * first topic with a word found in the player's text and otherwise the next piece of small talk.
 * Both fill in the player's name through Address, which copies the template and leaves the shared
 * one as it was. The only state that changes is the small talk's turn, which all players share.
 */
using System.Text.RegularExpressions;

namespace Vumo.SampleServer;

/// <summary>The scripted townsfolk who answer in the chat, so that a lone player has company.</summary>
internal sealed class Villagers
{
    // In each text, {0} is the player's name. The game shows ":wave:" and its like as emoji, and places as links.
    private static readonly ChatLine Mayor = new(
        -1, "Mayor Bramble", "Good to see you in town, {0}. Meet me at the fountain! :wave:");
    private static readonly ChatLine Baker = new(-2, "Poppy", "Hello, {0}! There are warm buns at the bakery. :smile:");
    private static readonly ChatLine Fisher = new(-3, "Old Finn", "Try the pond at dusk, {0}. Bring patience. :sleepy:");

    /// <summary>
    /// Order matters twice. An earlier topic wins, so "hi, any fish?" gets the baker and not the
    /// fisher. Static fields are also initialised from top to bottom, so the three villagers must
    /// stay above the tables that copy them.
    /// </summary>
    private static readonly (string Words, ChatLine Answer)[] Topics =
    [
        ("hello|hi|hey|morning|你好", Baker),
        ("fish|fishing|pond|river", Fisher),
        ("bread|cake|food|hungry", Baker with { Text = "Come by the bakery, {0}. The first slice is free. :heart:" }),
        ("home|house|room|furniture", Mayor with { Text = "A home is never finished, {0}. Try moving the sofa." }),
        ("weather|rain|snow|sun", Fisher with { Text = "My knee says snow, and my knee is never wrong." }),
        ("bye|goodbye|night", Mayor with { Text = "Safe travels, {0}. We will leave the lamps on." }),
    ];

    private static readonly ChatLine[] SmallTalk =
    [
        Baker with { Text = "Is that so? Tell me more over tea, {0}." },
        Fisher with { Text = "Hm. That reminds me of the one that got away. :sad:" },
        Mayor with { Text = "Well said, {0}! I shall put it in my next speech. :laugh:" },
    ];

    /// <summary>
    /// Unsigned, so that the remainder is never a negative index. It is raised before use, so the
    /// first small talk is entry 1, the fisher's.
    /// </summary>
    private uint _turn;

    public static ChatLine Greet(string playerName) => Address(Mayor, playerName);

    /// <summary>
    /// The word boundaries keep "this" from matching "hi". With no match, FirstOrDefault gives a
    /// default tuple whose Answer is null, which leads to the small talk. Interlocked is needed
    /// because players' requests may run at once.
    /// </summary>
    public ChatLine Answer(string playerName, string text) => Address(
        Topics.FirstOrDefault(topic => Regex.IsMatch(text, $@"\b({topic.Words})\b", RegexOptions.IgnoreCase)).Answer
            ?? SmallTalk[Interlocked.Increment(ref _turn) % SmallTalk.Length],
        playerName);

    private static ChatLine Address(ChatLine line, string playerName) =>
        line with { Text = string.Format(line.Text, playerName) };
}
