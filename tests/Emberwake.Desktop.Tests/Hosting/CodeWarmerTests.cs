using Emberwake.Desktop.Hosting;

namespace Emberwake.Desktop.Tests.Hosting;

public sealed class CodeWarmerTests
{
    [Fact]
    public void Code_compiled_ahead_is_left_alone_and_the_rest_is_compiled()
    {
        Assert.True(CodeWarmer.IsPrecompiled(typeof(object).Assembly)); // the runtime's own library ships compiled
        Assert.False(CodeWarmer.IsPrecompiled(typeof(CodeWarmer).Assembly)); // a build's code is compiled as it first runs

        var lines = new List<string>();
        int compiled = CodeWarmer.Warm(new[] { typeof(CodeWarmerTests).Assembly }, lines.Add);

        Assert.True(compiled > 0);
        Assert.Contains($"{compiled} methods compiled ahead", Assert.Single(lines));
    }
}
