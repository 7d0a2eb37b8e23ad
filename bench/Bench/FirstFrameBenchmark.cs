namespace Bench;

public static class FirstFrameBenchmark
{
    public static void Run(TextWriter output) => output.WriteLine("First frame: not measured yet.");
}
