using Zorbel.Board;

namespace Zorbel.Play;

/// <summary>Leaving the game scene (to the home page after the last level or a lost level).</summary>
public interface ISceneExits
{
    void JumpScene(string sceneName);
}

/// <summary>Opens the named scene.</summary>
public sealed class SceneJumps : ISceneExits
{
    public void JumpScene(string sceneName) => Zorbel_Func.JumpScene(sceneName);
}
