namespace Vorl.Sandbox;

// Careers by number: 1 knight, 2 mage, 3 ranger, 4 smith.

/// <summary>The cast: the same people, in the same places, saying the same things on every run.</summary>
public static class Townsfolk
{
    // Each stands where, seen from the shore road as a newcomer comes into the square, the name over the head keeps clear of the
    // others' and of the neighbours' all along the stroll: in a line with the herbalist or the grocer the names lay on one another.
    public static readonly Townsperson[] All =
    [
        new(CharacterStore.FirstOwnId, "Maren Brook", CharacterDefs.CHARACTER_GENDER_WOMAN, CharacterDefs.CAREER_GONGSHOU, 24, (20070003, 20080002, 20100002, 20090004))
        {
            Home = new Vector2(61.5f, 58),
            Signature = "Ask me about the old mere.",
            Greeting = "Welcome to Hearthmere! Need a hand finding your way?",
            Sayings = ["Anyone heading to Amberfield? I could use company.", "The fountain sparkles brightest at dusk."],
            Answers = ["Happy to help! The market is just east of the fountain.", "Safe travels, friend."],
        },
        new(CharacterStore.FirstOwnId + 1, "Tomas Flint", CharacterDefs.CHARACTER_GENDER_MAN, CharacterDefs.CAREER_ZHANSHI, 31, (20070001, 20080003, 20100003, 20090003))
        {
            Home = new Vector2(82, 54),
            Signature = "Shield up, chin up.",
            Greeting = "Oi, newcomer. Keep your blade sharp out there.",
            Sayings = ["Looking for a team for the vault. Knights welcome.", "Selling nothing, buying courage."],
            Answers = ["Aye, I hear you.", "Meet me by the hall if you want to train."],
        },
        new(CharacterStore.FirstOwnId + 2, "Wren Lark", CharacterDefs.CHARACTER_GENDER_WOMAN, CharacterDefs.CAREER_FASHI, 18, (20070004, 20080001, 20100001, 20090001))
        {
            Home = new Vector2(58.5f, 76),
            Signature = "Feathers and far shots.",
            Greeting = "Hi! I saw you arrive. Want to go hunting sometime?",
            Sayings = ["Boars in Mistpine are restless today.", "Who has spare arrows? Mine keep vanishing."],
            Answers = ["Ha, that's a good one!", "I'll be around the square."],
        },
        new(CharacterStore.FirstOwnId + 3, "Oswin Reed", CharacterDefs.CHARACTER_GENDER_MAN, CharacterDefs.CAREER_LIANJINSHI, 27, (20070006, 20080001, 20100004, 20090002))
        {
            Home = new Vector2(69, 75),
            Signature = "Heavy hammer, light heart.",
            Greeting = "Hello there. If your gear breaks, you know where to find me.",
            Sayings = ["The forge is hot. Bring me ore!", "Good evening, Hearthmere."],
            Answers = ["Hmm? Speak up, the anvil's loud.", "Come by the forge later."],
        },
    ];
}
