namespace PattyRush.Art;

/// <summary>Review tool: <c>dotnet run --project src/Art -- --sheet out.png</c> writes a contact sheet of every sprite.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--sheet")
        {
            ContactSheet.Write(args[1]);
            return 0;
        }
        Console.Error.WriteLine("usage: PattyRush.Art --sheet OUT.png");
        return 2;
    }
}
