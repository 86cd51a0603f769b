namespace Zorbel.Bot;

public static partial class Calibrator
{
    public static int Run(string[] args) => throw new NotImplementedException();
}
