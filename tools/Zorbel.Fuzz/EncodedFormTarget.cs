using Zorbel.Framework;

namespace Zorbel.Fuzz;

/// <summary>Damaged encoded texts (the storage's and the cloud save's form): decoding never fails, and any text survives encoding and decoding.</summary>
public sealed class EncodedFormTarget : FuzzTarget
{
    public override string Name => "encoded form";

    public override string Make(Mutator mutator) => mutator.Mutate(TamselSDK_Encoder.Encode("{\"Zorbelunlock\": \"关卡 " + mutator.Next(0, 99999) + "\"}"));

    public override void Run(string input, Mutator mutator)
    {
        var decoded = TamselSDK_Encoder.Decode(input);
        if (TamselSDK_Encoder.Decode(TamselSDK_Encoder.Encode(input)) != input)
            throw new InvalidOperationException("a text did not survive encoding and decoding");
        _ = TamselSDK_Encoder.Encode(decoded);
    }
}
