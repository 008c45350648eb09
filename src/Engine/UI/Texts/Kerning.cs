/*
 * Looks up the kerning of a glyph pair by walking the raw table bytes, and remembers the answer, 0
 * included, in a cache that threads can share. A miss goes through the pair tables in file order,
 * and the first that gives an adjustment wins. Positions are absolute indexes into the table, made
 * by adding a stored offset to the start of the structure that holds it.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Engine.UI;

/// <summary>Reads how much closer two glyphs stand from the pair adjustments of an OpenType GPOS table.</summary>
internal sealed class Kerning(byte[] table)
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceOnly = 4;

    private readonly ConcurrentDictionary<(ushort Left, ushort Right), int> _known = new();

    /// <summary>In the font's own units; negative for closer.</summary>
    public int Between(ushort left, ushort right) =>
        _known.GetOrAdd((left, right), static (pair, self) => self.Find(pair.Left, pair.Right), this);

    private int Find(int left, int right) =>
        PairTables().Select(pairs => Adjustment(pairs, left, right)).FirstOrDefault(found => found is not null) ?? 0;

    private IEnumerable<int> PairTables()
    {
        if (table.Length == 0)
            yield break;

        var lookups = Word(8);
        for (var i = 0; i < Word(lookups); i++)
        {
            var lookup = lookups + Word(lookups + 2 + i * 2);
            for (var j = 0; j < Word(lookup + 4); j++)
            {
                var (kind, start) = (Word(lookup), lookup + Word(lookup + 6 + j * 2));
                // An extension wraps the real lookup: its own kind, then a 32-bit offset, read as
                // two words, from the extension's start.
                if (kind == ExtensionLookup)
                    (kind, start) = (Word(start + 2), start + (Word(start + 4) << 16) + Word(start + 6));
                // Only tables with one advance for the left glyph and nothing for the right pass,
                // which is what fixes the record sizes used in Adjustment.
                if (kind == PairLookup && Word(start + 4) == AdvanceOnly && Word(start + 6) == 0)
                    yield return start;
            }
        }
    }

    private int? Adjustment(int pairs, int left, int right)
    {
        if (CoverageIndex(pairs + Word(pairs + 2), left) is not { } index)
            return null;

        var listsGlyphs = Word(pairs) == 1;
        if (listsGlyphs)
        {
            var partners = pairs + Word(pairs + 10 + index * 2);
            // No partner gives null, so the search goes on to the next table; a class table below
            // answers even with 0, which ends it.
            return Record(partners, size: 4, right, isRange: false) is { } partner ? (short)Word(partner + 2) : null;
        }

        var (row, column) = (ClassOf(pairs + Word(pairs + 8), left), ClassOf(pairs + Word(pairs + 10), right));
        // A grid of signed words, row by row: with 3 columns, row 2 and column 1 is entry 7, 14
        // bytes in.
        return (short)Word(pairs + 16 + (row * Word(pairs + 14) + column) * 2);
    }

    /// <summary>
    /// A listed glyph's index comes from its address: one found at coverage + 8 has index (8 - 4) /
    /// 2 = 2, and a missing one stays null through the arithmetic. A range from 10 that starts at
    /// index 5 gives glyph 12 index 7.
    /// </summary>
    private int? CoverageIndex(int coverage, int glyph) => Word(coverage) == 1
        ? (Record(coverage + 2, size: 2, glyph, isRange: false) - coverage - 4) / 2
        : Record(coverage + 2, size: 6, glyph, isRange: true) is { } range ? Word(range + 4) + glyph - Word(range) : null;

    private int ClassOf(int classes, int glyph)
    {
        if (Word(classes) != 1)
            return Record(classes + 2, size: 6, glyph, isRange: true) is { } range ? Word(range + 4) : 0;

        // Glyphs outside the array fall into class 0, as do those in no range.
        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + index * 2) : 0;
    }

    /// <summary>Searches a counted list of records, each of which starts with a glyph or a range of glyphs.</summary>
    private int? Record(int list, int size, int glyph, bool isRange)
    {
        for (int at = list + 2, end = at + Word(list) * size; at < end; at += size)
        {
            if (glyph >= Word(at) && glyph <= Word(isRange ? at + 2 : at))
                return at;
        }

        return null;
    }

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(at));
}
