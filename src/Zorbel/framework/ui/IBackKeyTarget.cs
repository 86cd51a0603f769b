namespace Zorbel.Framework;

/// <summary>A panel or screen that answers the desktop's Esc (go back) itself.</summary>
public interface IBackKeyTarget
{
    /// <summary>Goes back one step (closes, cancels, resumes); false when Esc means nothing here right now.</summary>
    bool OnBackKey();
}
