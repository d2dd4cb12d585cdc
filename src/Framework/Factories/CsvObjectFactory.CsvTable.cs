namespace Laneweaver.Framework.Factories;

public partial class CsvObjectFactory
{
    /// <summary>Rows of cells under a header row.</summary>
    public sealed class CsvTable
    {
        private readonly OrderedDictionary<string, string[]> values = [];
        private readonly string[] headers;

        /// <summary>The first line is the header. Of two rows with one id the first wins.</summary>
        public CsvTable(IEnumerable<string[]> lines, Func<string[], string> idOf)
        {
            var rows = lines.ToList();
            headers = rows.FirstOrDefault([]);
            foreach (string[] cells in rows.Skip(1))
            {
                if (!values.TryAdd(idOf(cells), cells))
                    Log.Error($"A table holds the id '{idOf(cells)}' twice; its first row is used.");
            }
        }

        public IReadOnlyList<string> Headers => headers;

        /// <summary>In table order.</summary>
        public IEnumerable<string> Ids => values.Keys;

        /// <summary>Lines are trimmed, cells are not.</summary>
        public static IEnumerable<string[]> Split(string? text, char separator) =>
            text?.Split('\n').Select(line => line.Trim().Split(separator)) ?? [];

        /// <summary>From the first column with that header; null when the row has no such cell.</summary>
        public string? Cell(string id, string header) =>
            values.TryGetValue(id, out string[]? row) ? row.ElementAtOrDefault(Array.IndexOf(headers, header)) : null;
    }
}
