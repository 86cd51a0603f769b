namespace Zorbel.Fuzz;

/// <summary>One kind of input the game reads: how a damaged one is made and how the game is made to read it.</summary>
public abstract class FuzzTarget
{
    public abstract string Name { get; }

    public abstract string Make(Mutator mutator);

    public abstract void Run(string input, Mutator mutator);
}
