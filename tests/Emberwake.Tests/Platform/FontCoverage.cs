/*
 * Finds the characters a font can draw by parsing the file's big-endian bytes directly. Of walks
 * the table directory to cmap and passes each subtable to Read, which adds to one shared set, so a
 * character found in several subtables is returned once. A font without a cmap table gives an
 * empty result, and subtables of other formats add nothing.
 */
using System.Buffers.Binary;

namespace Emberwake.Tests.Platform;

/// <summary>Reads the characters a TrueType or OpenType font maps to glyphs (its cmap table, formats 4 and 12).</summary>
internal static class FontCoverage
{
    public static IEnumerable<int> Of(string path)
    {
        byte[] font = File.ReadAllBytes(path);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int t = 0; t < tables; t++)
        {
            // Directory records are 16 bytes each after a 12-byte header; the table's offset from
            // the start of the file sits 8 bytes into its record.
            int record = 12 + 16 * t;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) != "cmap") continue;
            int cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            int subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
            var chars = new HashSet<int>();
            for (int s = 0; s < subtables; s++)
            {
                int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + 8 * s + 4));
                Read(font, offset, chars);
            }
            return chars;
        }
        return Array.Empty<int>();
    }

    private static void Read(byte[] font, int at, HashSet<int> into)
    {
        ushort U16(int o) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(o));
        uint U32(int o) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(o));
        switch (U16(at))
        {
            case 4:
                int segments = U16(at + 6) / 2;
                // Parallel arrays of 16-bit values; the extra 2 steps over a padding word after
                // the end codes. With at = 0 and 3 segments they start at 14, 22, 28 and 34.
                int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
                for (int i = 0; i < segments; i++)
                {
                    int end = U16(ends + 2 * i), start = U16(starts + 2 * i);
                    int delta = (short)U16(deltas + 2 * i), rangeOffset = U16(ranges + 2 * i);
                    // 0xFFFF closes the segment list as a marker and is not counted as a
                    // character.
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        // Without a range offset the glyph is character plus delta, wrapped to 16
                        // bits: 65 with delta -29 gives 36. Otherwise the offset is counted from
                        // its own place in the ranges array.
                        int glyph = rangeOffset == 0
                            ? (c + delta) & 0xFFFF
                            : U16(ranges + 2 * i + rangeOffset + 2 * (c - start));
                        if (glyph != 0) into.Add(c);
                    }
                }
                break;
            case 12:
                uint groups = U32(at + 12);
                for (int g = 0; g < groups; g++)
                {
                    int group = at + 16 + 12 * g;
                    for (uint c = U32(group); c <= U32(group + 4); c++) into.Add((int)c);
                }
                break;
        }
    }
}
