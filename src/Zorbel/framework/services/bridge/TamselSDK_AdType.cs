/*
 * Codes for event listeners: answer flag 1 becomes WatchiVedio_Success, other flags
 * WatchiVedio_Failure.
 */
namespace Zorbel.Framework;

public enum TamselSDK_AdType
{
    WatchiVedio_Success = 0,
    WatchiVedio_Failure = 1,
    Active_showRate = 2,
}
