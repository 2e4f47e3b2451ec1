using Emberwake;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine;

// Usage: Emberwake.ArtBaker ART_FOLDER OUT_FOLDER SCALE...
// Writes the rasters of every sprite the first scene can show, at each scale, into OUT_FOLDER (and
// removes files of drawings no longer there), named as the game's raster cache names them.
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: Emberwake.ArtBaker ART_FOLDER OUT_FOLDER SCALE...");
    return 2;
}
string artRoot = args[0], outFolder = args[1];
float[] scales = args[2..].Select(a => float.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

var problems = new List<string>();
var rasteriser = new ArtRasteriser(artRoot, problems.Add);
HashSet<string> sprites = FirstSceneSprites();

Directory.CreateDirectory(outFolder);
var written = new System.Collections.Concurrent.ConcurrentBag<string>();
Parallel.ForEach(sprites.SelectMany(s => scales.Select(scale => (Sprite: s, Scale: scale))), job =>
{
    string? svg = rasteriser.Resolve(job.Sprite).SvgText;
    if (svg == null)
    {
        lock (problems) problems.Add($"'{job.Sprite}' has no drawing");
        return;
    }
    string name = RasterCache.FileName(svg, job.Scale);
    written.Add(name);
    string path = Path.Combine(outFolder, name);
    if (File.Exists(path)) return; // named by the drawing's text: an existing file is this drawing
    if (ArtRasteriser.RasteriseSvg(svg, job.Scale) is { } raster)
    {
        RasterCache.Write(path, raster);
        raster.Release();
    }
});
foreach (string stale in Directory.GetFiles(outFolder, "*.raster"))
    if (!written.Contains(Path.GetFileName(stale))) File.Delete(stale);

// A sprite without a drawing is the sprite-name test's to fail on; here it is only not shipped.
foreach (string problem in problems) Console.WriteLine($"art baker: not shipped: {problem}");
Console.WriteLine($"art baker: {sprites.Count} drawings of the first scene at {string.Join(", ", scales)} in {outFolder}");
return 0;

// The first scene, built as the game builds it but never made live: its sprites are the first screen's.
static HashSet<string> FirstSceneSprites()
{
    var runtime = new GameRuntime(new SeededRandom(1));
    GameBoot.RegisterScenes(runtime);
    return SceneSprites.Of(runtime.Scenes.Build(GameBoot.FirstScene));
}
