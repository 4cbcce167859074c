using System.Collections.Generic;
using System.IO;
using System.Linq;
using CsvHelper;
using Row = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Hexfable.DevTools;

/// <summary>Rows of text under named columns, as a spreadsheet program reads and writes them.</summary>
sealed class CsvTable
{
    /// <summary>The mark tells spreadsheet programs that the file is UTF-8; the escape, that no cell is a formula.</summary>
    static readonly CsvWriterOptions Format = new() { WriteByteOrderMark = true, Injection = CsvInjection.Escape };

    readonly List<string> columns = [];
    readonly List<Row> rows = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Row> Rows => rows;

    /// <exception cref="CsvFormatException">The file is not a table.</exception>
    public static CsvTable Read(string path)
    {
        var table = new CsvTable();
        using var reader = CsvReader.FromFile(path);
        table.AddColumns(reader.Headers);
        while (reader.Read())
            table.rows.Add(table.columns.ToDictionary(column => column, reader.GetString));
        return table;
    }

    public void AddColumns(IEnumerable<string> names) => columns.AddRange([.. names.Except(columns)]);

    public void Add(Row row)
    {
        AddColumns(row.Keys);
        rows.Add(row);
    }

    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        using (var writer = CsvWriter.Create(bytes, Format))
        {
            foreach (var line in rows.Select(CellsOf).Prepend(columns))
            {
                line.ForEach(writer.WriteField);
                writer.EndRecord();
            }
        }
        return bytes.ToArray();
    }

    List<string> CellsOf(Row row) => columns.ConvertAll(column => row.GetValueOrDefault(column, ""));
}
