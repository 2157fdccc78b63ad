namespace FirmFloor;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.Error.WriteLine("firmfloor: the command line is not wired yet");
        return args.Length == 0 ? 1 : 2;
    }
}
