using System.Text.RegularExpressions;
using VeldrinConfig;

namespace Veldrin.Content;

/// <summary>Reads the short form of a stage's enemy list, such as "puffcap*2 thornboar / sproutling+3".</summary>
/// <param name="foes">The rows of enemies and bosses, which go by the names of their rigs.</param>
internal sealed partial class Turns(IEnumerable<Yaml> foes)
{
    private const string Nobody = "none";

    [GeneratedRegex(@"^(?<rig>\w+)(\*(?<count>\d+))?(\+(?<returns>\d+))?$")]
    private static partial Regex Word { get; }

    /// <summary>One map of <see cref="EnemyInfo"/>'s fields for each enemy.</summary>
    public Yaml Unfold(Yaml list)
    {
        List<Yaml> entries = [];
        foreach (var (turn, words) in list.Text.Split('/').Index())
        foreach (var word in words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = Word.Match(word).Groups;
            var id = word == Nobody ? Number(0) : IdOf(parts["rig"].Value) ?? throw list.Error($"'{word}' is no enemy");
            OrderedDictionary<string, Yaml> fields = new()
            {
                [nameof(EnemyInfo.ID)] = id,
                [nameof(EnemyInfo.AppearTimes)] = Number(1 + Read(parts["returns"], absent: 0)),
                [nameof(EnemyInfo.AppearOrder)] = Number(turn),
            };
            entries.AddRange(Enumerable.Repeat(new Yaml(fields, list.Where), Read(parts["count"], absent: 1)));
        }
        return new Yaml(entries, list.Where);

        Yaml Number(int value) => new($"{value}", list.Where);
    }

    private static int Read(Group digits, int absent) => digits.Success ? int.Parse(digits.Value) : absent;

    private Yaml? IdOf(string rig) =>
        foes.FirstOrDefault(foe => foe.Find(nameof(FoeDefine.SpinePath))?.Text == rig)?.Find(nameof(FoeDefine.EnemyID));
}
