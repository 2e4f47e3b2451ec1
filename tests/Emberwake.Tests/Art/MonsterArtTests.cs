using System.Text.Json;
using Emberwake.Core;

namespace Emberwake.Tests.Art;

/// <summary>
/// Every monster of the table, and the mimic, is shown with its own drawing and palette rather
/// than a borrowed one, and its palette entry names a drawing that exists.
/// </summary>
public sealed class MonsterArtTests
{
    [Fact]
    public void Every_monster_of_the_table_has_its_own_drawing()
    {
        var table = new WorldMonsterList();
        table.createMonstersList();
        string monsters = Path.Combine(ArtRoot(), "monsters");
        using JsonDocument palettes = JsonDocument.Parse(File.ReadAllText(Path.Combine(monsters, "palettes.json")));

        var names = table.templateNames().Append(WorldMonsterList.MIMIC).ToList();
        Assert.Equal(55, names.Count);
        foreach (string name in names)
        {
            Assert.Equal("monsters/" + name, MonsterTemplates.SpriteFor(name));
            Assert.True(palettes.RootElement.TryGetProperty(name, out JsonElement entry), name + " has no palette entry");
            Assert.True(File.Exists(Path.Combine(monsters, entry.GetProperty("drawing").GetString() + ".svg")), name);
        }
    }

    private static string ArtRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string art = Path.Combine(dir.FullName, "assets", "art");
            if (File.Exists(Path.Combine(art, "monsters", "palettes.json"))) return art;
        }
        throw new DirectoryNotFoundException("assets/art not found above " + AppContext.BaseDirectory);
    }
}
