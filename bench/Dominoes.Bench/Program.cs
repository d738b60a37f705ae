namespace Dominoes.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("usage: Dominoes.Bench <benchmark>");
        return 0;
    }
}
