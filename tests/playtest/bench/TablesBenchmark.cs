/*
 * Times one load of the table file on its own and then the mean of repeated ones, all from the
 * same bytes in memory, so that reading the file is not counted. Each load makes a new reader and
 * checks the header before it deserializes the tables.
 */
using System.Diagnostics;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Checking and reading the table file: the first time in a process, and after that.</summary>
public sealed class TablesBenchmark : Benchmark
{
    public override IEnumerable<string> Run(Driver driver)
    {
        var file = Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)!;
        var clock = Stopwatch.StartNew();
        Load();
        yield return $"The table file, {file.Length >> 10} KB: first load {clock.Elapsed.TotalMilliseconds:0.0} ms (aim: under 50)";
        yield return $"  a later one: {Measure(rounds: 20, Load)}";

        void Load()
        {
            var reader = new TableDataReader(file);
            Expect(reader.ReadHeader() == HeaderCheckResult.Valid);
            TableConfig.Deserialize(reader);
        }
    }
}
