using System.Reflection;
using System.Text.Json;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Spells;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Shell.Support;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Art;

/// <summary>
/// Every sprite name the game asks for has a drawing under assets/art: a missing one would draw
/// as nothing, silently. The names are gathered from every scene (built, then live for a few
/// seconds, hidden screens included), from what the game asks to have prepared ahead, and from
/// the sprite constants in the code.
/// </summary>
public sealed class SpriteNameTests : IDisposable
{
    private static readonly string[] ArtFolders = { "backgrounds", "battle", "camp", "equipment", "heroes", "login", "map", "monsters", "rewards", "spells", "sponsor", "ui", "achievements" };
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Every_sprite_a_scene_shows_or_asks_for_has_a_drawing()
    {
        var art = ArtFolder.OfRepository();
        var seen = new SpriteNames();
        foreach (string scene in SceneNames()) GatherFromScene(scene, seen);

        Assert.Contains("login/background", seen.Names); // the scan reaches the real scenes
        Assert.Contains("ui/button_pressed", seen.Names); // and the looks of buttons
        // The spells' pictures come with their own drawings folder; until it exists in the
        // repository they draw as nothing, and from the moment it does every one is checked.
        string[] missing = seen.Missing(art);
        if (!art.HasFolder("spells")) missing = missing.Where(m => !m.StartsWith("spells/", StringComparison.Ordinal)).ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_sprite_constant_in_the_code_has_a_drawing()
    {
        var art = ArtFolder.OfRepository();
        var seen = new SpriteNames();
        foreach (Type type in typeof(GameBoot).Assembly.GetTypes())
        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        {
            // Takes constants and static readonly strings only, whose value is settled once the
            // type is initialised; an assignable static could hold something else by the time the
            // game runs.
            if (field.FieldType != typeof(string) || !(field.IsLiteral || field.IsInitOnly)) continue;
            if (field.GetValue(null) is string value && LooksLikeSprite(value)) seen.Add(value, $"{type.Name}.{field.Name}");
        }

        // Without a name known to be there, a scan that found nothing would pass with an empty
        // list.
        Assert.Contains(Emberwake.Ui.UiKit.ButtonSprite, seen.Names);
        Assert.Empty(seen.Missing(art));
    }

    public static TheoryData<string> SpellIds => new(Emberwake.Spells.SpellArt.SpellIds);

    /// <summary>A spell's button shows one of three looks and its cast places a visual: each by the spell's id.</summary>
    [Theory]
    [MemberData(nameof(SpellIds))]
    public void Every_spell_has_its_three_button_looks_and_its_visual(string spellId)
    {
        var art = ArtFolder.OfRepository();
        string[] names = { SpellArt.Icon(spellId), SpellArt.Cooling(spellId), SpellArt.Blocked(spellId), SpellArt.Visual(spellId) };
        Assert.All(names, n => Assert.True(art.HasDrawing(n), n + " has no drawing"));
    }

    [Fact]
    public void Every_spell_of_the_roster_every_status_effect_and_every_hero_tab_has_its_drawing()
    {
        var art = ArtFolder.OfRepository();
        Assert.All(SpellRoster.Create(), spell => Assert.Contains(spell.spellId, SpellArt.SpellIds));
        var names = Enum.GetValues<Effect>().Select(SpellArt.EffectIcon)
            .Concat(Emberwake.Core.HeroTuning.All.Select(h => SpellArt.Tab(h.Name)));
        Assert.All(names, n => Assert.True(art.HasDrawing(n), n + " has no drawing"));
    }

    [Fact]
    public void Every_equipment_drawing_the_screens_name_exists_for_every_model_rarity_passive_and_chest()
    {
        var art = ArtFolder.OfRepository();
        var seen = new SpriteNames();
        EquipmentsConfigList catalogue = EquipmentsConfigList.GetInstance();
        foreach (EquipmentConfig model in catalogue.archerHelmetsConfigs.Concat(catalogue.warriorHelmetsConfigs).Concat(catalogue.witchHelmetsConfigs)
                     .Concat(catalogue.archerArmorsConfigs).Concat(catalogue.warriorArmorsConfigs).Concat(catalogue.witchArmorsConfigs)
                     .Concat(catalogue.archerBootsConfigs).Concat(catalogue.warriorBootsConfigs).Concat(catalogue.witchBootsConfigs))
        {
            seen.Add(EquipmentSprites.icon(model.usedBy, model.type, model.modelId), "icon");
            seen.Add(EquipmentSprites.worn(model.usedBy, model.type, model.modelId), "worn");
        }
        foreach (Rarity rarity in Enum.GetValues<Rarity>()) seen.Add(EquipmentArt.Frame(rarity), "frame");
        foreach (PassiveSpell passive in Enum.GetValues<PassiveSpell>()) seen.Add(EquipmentArt.PassiveIcon(passive), "passive");
        foreach (EquipmentArt.ChestKind kind in Enum.GetValues<EquipmentArt.ChestKind>())
            foreach (EquipmentArt.ChestState state in Enum.GetValues<EquipmentArt.ChestState>())
                seen.Add(EquipmentArt.Chest(kind, state), "chest");

        Assert.Contains("equipment/selene/armor_14", seen.Names);
        Assert.Contains("heroes/wayde/helmet_5", seen.Names);
        Assert.Empty(seen.Missing(art));
    }

    [Fact]
    public void A_name_without_a_drawing_is_reported_with_where_it_was_asked_for()
    {
        var art = ArtFolder.OfRepository();
        var game = new TestRuntime();
        var preloader = new RecordingPreloader();
        game.Runtime.Services.Set<IArtPreloader>(preloader);
        game.Load(scene =>
        {
            var root = scene.CreateObject("Root");
            root.AddComponent<SpriteRenderer>().Sprite = "monsters/Wolf_B"; // a palette of an existing drawing
            new SceneObject("Hidden", root).AddComponent<Image>().Sprite = "ui/no_such_piece";
            // The child is hidden on purpose: its sprite must be reported all the same, since the
            // walk does not look at whether an object is active.
            root.FindChild("Hidden")!.SetActive(false);
            scene.Runtime.Services.Get<IArtPreloader>().Prepare(new[] { "monsters/NoSuchMonster" });
        });
        var seen = new SpriteNames();
        seen.AddScene(game.Scene);
        foreach (string s in preloader.Asked) seen.Add(s, "prepared ahead");

        // The names come in ordinal order, and Wolf_B is absent because its palette entry leads to
        // a drawing that exists.
        Assert.Equal(new[] { "monsters/NoSuchMonster (prepared ahead)", "ui/no_such_piece (Test: Root/Hidden)" }, seen.Missing(art));
    }

    private static IEnumerable<string> SceneNames()
    {
        // Registering is enough to learn the names, so no scene is loaded in this runtime.
        var runtime = new GameRuntime(new SeededRandom(1));
        GameBoot.RegisterScenes(runtime);
        return runtime.Scenes.SceneNames.ToList();
    }

    /// <summary>The scene as built, then live for three seconds with the local services behind it.</summary>
    private void GatherFromScene(string sceneName, SpriteNames into)
    {
        var game = new TestRuntime();
        GameRuntime runtime = game.Runtime;
        using IDisposable services = LocalPlatform.AddLocalServices(runtime, _data.Path(sceneName), game.Log.Log);
        runtime.Services.Set<IDevice>(new FakeDevice());
        runtime.Services.Set<ILocalization>(LocalizationTable.LoadFolder(Path.Combine(AppContext.BaseDirectory, "assets", "strings")));
        var preloader = new RecordingPreloader();
        runtime.Services.Set<IArtPreloader>(preloader);
        // The same recorder serves under both interfaces, so the art asked for and the scene built
        // ahead end up in one object.
        runtime.Services.Set<IScenePreloader>(preloader);
        GameBoot.RegisterScenes(runtime);

        // The recorder's Advance stays at 0 while the scene is not live, which holds the load
        // after the build. The scene can then be read as its builder left it, before its
        // components have changed any sprite.
        runtime.Scenes.LoadSceneAsync(sceneName);
        game.Step();
        if (preloader.Built is { } built) into.AddScene(built);

        // Loads the scene again, this time directly, so that it goes live.
        runtime.Scenes.LoadScene(sceneName);
        game.Step();
        // Looks six times, half a second apart, to catch sprites that are shown only for a while.
        // The requests for art are read after the last step and so cover the whole three seconds.
        for (int i = 0; i < 6; i++)
        {
            into.AddScene(game.Scene);
            game.StepSeconds(0.5);
        }
        foreach (string s in preloader.Asked) into.Add(s, $"{sceneName}: prepared ahead");
    }

    /// <summary>
    /// The slash must come after at least one character, the part before it must be a known folder,
    /// and spaces or a trailing slash rule the string out. So "ui/button_pressed" passes, while
    /// "monsters/", a prefix for building names, and "/ui/x" do not.
    /// </summary>
    private static bool LooksLikeSprite(string value) =>
        value.IndexOf('/') is > 0 and var slash && ArtFolders.Contains(value[..slash]) && !value.Contains(' ') && !value.EndsWith('/');

    private static bool InArtFolder(string sprite) => sprite.IndexOf('/') is > 0 and var slash && ArtFolders.Contains(sprite[..slash]);

    /// <summary>Sprite names and where each was first seen.</summary>
    private sealed class SpriteNames
    {
        private readonly Dictionary<string, string> _where = new(StringComparer.Ordinal);

        public IEnumerable<string> Names => _where.Keys;

        /// <summary>
        /// The first place wins; later sightings of the same name are dropped, so walking a scene
        /// repeatedly adds only what is new.
        /// </summary>
        public void Add(string sprite, string where) => _where.TryAdd(sprite, where);

        public void AddScene(Scene scene)
        {
            foreach (SceneObject root in scene.Roots) Walk(root, $"{scene.Name}: {root.Name}");
        }

        private void Walk(SceneObject obj, string path)
        {
            foreach (Component c in obj.Components)
            {
                switch (c)
                {
                    case SpriteRenderer { Sprite: { } s }: Add(s, path); break;
                    case Image { Sprite: { } s }: Add(s, path); break;
                    // A button's pressed and disabled looks are read from its properties, because
                    // nobody presses it during the scan and its Image alone would not reveal them.
                    case Button b:
                        foreach (string? s in new[] { b.NormalSprite, b.PressedSprite, b.DisabledSprite })
                            if (s != null) Add(s, path);
                        break;
                }
            }
            foreach (SceneObject child in obj.Children) Walk(child, $"{path}/{child.Name}");
        }

        // Only the folders the art has reached: the equipment's drawings come in a folder of their own.
        public string[] Missing(ArtFolder art) =>
            _where.Where(p => InArtFolder(p.Key) && !art.HasDrawing(p.Key)).Select(p => $"{p.Key} ({p.Value})").Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>
    /// The art as the game finds it: assets/art/NAME.svg or .png, or for a monster a template of
    /// monsters/palettes.json whose drawing exists.
    /// </summary>
    private sealed class ArtFolder
    {
        private readonly string _root;
        private readonly Dictionary<string, string> _monsterDrawings = new();

        private ArtFolder(string root)
        {
            _root = root;
            using JsonDocument palettes = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "monsters", "palettes.json")));
            // Copies the drawing names out as strings, since the document is disposed when the
            // constructor ends.
            foreach (JsonProperty template in palettes.RootElement.EnumerateObject())
                _monsterDrawings[template.Name] = template.Value.GetProperty("drawing").GetString()!;
        }

        /// <summary>The repository's assets/art, found upwards from the test's output folder.</summary>
        public static ArtFolder OfRepository()
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                string art = Path.Combine(dir.FullName, "assets", "art");
                // The palettes file marks the right folder: an assets/art without it is passed
                // over and the climb goes on to the parent.
                if (File.Exists(Path.Combine(art, "monsters", "palettes.json"))) return new ArtFolder(art);
            }
            throw new DirectoryNotFoundException("assets/art not found above " + AppContext.BaseDirectory);
        }

        public bool HasFolder(string name) => Directory.Exists(Path.Combine(_root, name));

        public bool HasDrawing(string sprite)
        {
            // The equipment screens are built before their drawings: until the folder exists they draw as nothing.
            if (sprite.StartsWith("equipment/", StringComparison.Ordinal) && !Directory.Exists(Path.Combine(_root, "equipment"))) return true;
            if (File.Exists(Path.Combine(_root, sprite + ".svg")) || File.Exists(Path.Combine(_root, sprite + ".png"))) return true;
            return sprite.StartsWith("monsters/", StringComparison.Ordinal)
                && _monsterDrawings.TryGetValue(sprite["monsters/".Length..], out string? drawing)
                && File.Exists(Path.Combine(_root, "monsters", drawing + ".svg"));
        }
    }

    /// <summary>Remembers what the game asked to have prepared; holds a scene built for loading without letting it go live.</summary>
    private sealed class RecordingPreloader : IArtPreloader, IScenePreloader
    {
        public List<string> Asked { get; } = new();
        public Scene? Built { get; private set; }

        public void Prepare(IEnumerable<string> sprites) => Asked.AddRange(sprites);

        public void Begin(Scene scene) => Built = scene;

        /// <summary>
        /// Answers 1 when no scene has been handed over or the scene is already live, so only a
        /// scene still waiting to go live is held back.
        /// </summary>
        public float Advance() => Built is { IsLive: false } ? 0f : 1f;
    }
}
