namespace Vorl.Sandbox;

/// <summary>
/// The arena's ranked records: a fixed field of robot challengers, seeded and the same on every run, and the players' own records.
/// Ranks are by score, the best first.
/// </summary>
public sealed class Ladder
{
    /// <summary>Robot records' gcids lie in an area that no server has.</summary>
    private const int RobotArea = 16;

    private const int TopScore = 2600;
    private const int ScoreStep = 8;

    private static readonly string[] FirstNames =
        ["Bram", "Ilsa", "Corin", "Maud", "Tobin", "Wenna", "Harl", "Ysolde", "Garrick", "Nell", "Osric", "Rowan", "Sabeth", "Tamsin"];

    private static readonly HashSet<string> WomenNames = ["Ilsa", "Maud", "Wenna", "Ysolde", "Nell", "Sabeth", "Tamsin"];

    private static readonly string[] LastNames = ["Hollow", "Fenn", "Vale", "Ashby", "Marsh", "Thorne", "Kettle", "Birch", "Stone", "Reed"];

    private static readonly int[] PetIds = [1001, 1002, 1004, 1005, 1007, 1008];

    public List<RobotRecord> Robots { get; set; } = [];

    /// <summary>The second at which the top list was last drawn up, and the ranks it gave then.</summary>
    public int ListedAt { get; set; }

    public Dictionary<long, int> ListedRanks { get; set; } = [];

    public void Fill()
    {
        if (Robots.Count > 0)
            return;
        for (int i = 0; i < TianTiDefs.PK_TARGET_NUM; i++)
        {
            Robots.Add(new RobotRecord
            {
                Key = i + 1,
                Gcid = Gcid.Of(RobotArea, i + 1),
                Nick = FirstNames[i % FirstNames.Length] + " " + LastNames[i * 7 / FirstNames.Length % LastNames.Length],
                // The head picture and the figure follow the name.
                Gender = WomenNames.Contains(FirstNames[i % FirstNames.Length]) ? CharacterDefs.CHARACTER_GENDER_WOMAN : CharacterDefs.CHARACTER_GENDER_MAN,
                Level = TianTiDefs.SEL_ROBOT_LEVEL_MIN + i * 5 % (TianTiDefs.SEL_ROBOT_LEVEL_MAX - TianTiDefs.SEL_ROBOT_LEVEL_MIN + 1),
                Career = 1 + i % 4,
                Score = TopScore - i * ScoreStep,
                Wins = 40 - i / 5,
                Losses = 10 + i / 7,
                Element = 1 + i % 3,
                Pets = [PetIds[i % PetIds.Length], PetIds[(i + 3) % PetIds.Length]],
            });
        }
    }

    public RobotRecord? Find(long key) => Robots.Find(robot => robot.Key == key);

    /// <summary>1 and up: how many records, robots' and players', stand above this score, plus one.</summary>
    public int RankOf(int score, IEnumerable<int> playerScores) =>
        1 + Robots.Count(robot => robot.Score > score) + playerScores.Count(other => other > score);

    public sealed class RobotRecord
    {
        public long Key { get; set; }

        public long Gcid { get; set; }

        public string Nick { get; set; } = "";

        public int Level { get; set; }

        public int Career { get; set; }

        public int Gender { get; set; }

        public int Score { get; set; }

        public int Wins { get; set; }

        public int Losses { get; set; }

        public int Element { get; set; }

        public int[] Pets { get; set; } = [];
    }
}
