namespace Zorbel.Bot;

public static partial class LevelReport
{
    public static int Run(string[] args) => throw new NotImplementedException();
}
