namespace Dominoes.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Dominoes");
        return 0;
    }
}
