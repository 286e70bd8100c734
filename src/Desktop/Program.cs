using Engine;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var frames = args.Length == 3 && args[0] == "--headless" && args[1] == "--frames" && int.TryParse(args[2], out var n) ? n : 0;
        if (frames <= 0)
        {
            Console.Error.WriteLine("usage: BuffetBrawl --headless --frames N");
            return 2;
        }
        var host = new HeadlessHost(new World());
        host.RunFrames(frames);
        return 0;
    }
}
