using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>
/// The score panel's list: every non-empty row of every registered name's table, sorted highest first by a plain
/// exchange sort that swaps only when a later score is strictly higher, so equal scores keep no promised order
/// beyond what those swaps leave.
/// </summary>
public static class ScoreTable
{
    /// <summary>Rows in each name's table.</summary>
    public const int Rows = 10;

    /// <summary>Names and scores of every non-empty row, by name index 1 to "CountName", then row 1 to 10.</summary>
    public static (List<string> Names, List<int> Scores) Gather(Prefs prefs)
    {
        var names = new List<string>();
        var scores = new List<int>();
        int count = prefs.GetInt(PrefKeys.CountName);
        for (int j = 1; j <= count; j++)
        {
            string name = prefs.GetString(PrefKeys.NameIndex(j));
            for (int r = 1; r <= Rows; r++)
            {
                int score = prefs.GetInt(PrefKeys.ScoreRow(name, r));
                if (score != 0)
                {
                    names.Add(name);
                    scores.Add(score);
                }
            }
        }
        return (names, scores);
    }

    /// <summary>Sorts both lists together: for each position, every later one with a higher score swaps in.</summary>
    public static void Sort(List<string> names, List<int> scores)
    {
        for (int p = 0; p < scores.Count; p++)
        {
            for (int q = p + 1; q < scores.Count; q++)
            {
                if (scores[p] < scores[q])
                {
                    (scores[p], scores[q]) = (scores[q], scores[p]);
                    (names[p], names[q]) = (names[q], names[p]);
                }
            }
        }
    }
}
