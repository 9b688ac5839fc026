namespace Coinkeep.Desktop;

public sealed class BenchMode
{
    private readonly Options options;
    public BenchMode(Options options) => this.options = options;
    public int Run() => 0;
}
