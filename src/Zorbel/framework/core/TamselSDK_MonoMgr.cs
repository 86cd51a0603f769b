/*
 * Gives code that is not a component a way into the frame loop. The constructor makes one object
 * with a controller on it, and the listener and coroutine methods forward to that controller,
 * whose frame callbacks raise the delegates filled here. Callers therefore share one set of
 * listeners and one set of routines. The Invoke family is different: it acts on the component
 * passed in and leaves the controller alone.
 */
using System.Collections;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The update hub: plain objects get per-frame calls and run routines on one persistent controller
/// object, so they keep running across scene changes.
/// </summary>
public class TamselSDK_MonoMgr : TamselSDK_BaseManager<TamselSDK_MonoMgr>
{
    public readonly TamselSDK_MonoController controller;

    public TamselSDK_MonoMgr()
    {
        // Persistence is not set here: the controller's own Awake marks the object to survive
        // scene loads.
        var obj = new GameObject("MonoController");
        controller = obj.AddComponent<TamselSDK_MonoController>();
    }

    /// <summary>
    /// Removal matches by delegate equality, so keep the delegate you added; a newly written lambda
    /// removes nothing. An exception in one listener also skips those after it in that call.
    /// </summary>
    public void AddUpdateListener(Action fun) => controller.updateEvent += fun;
    public void RemoveUpdateListener(Action fun) => controller.updateEvent -= fun;
    public void AddFixedUpdateListener(Action fun) => controller.fixedupdateEvent += fun;
    public void RemoveFixedUpdateListener(Action fun) => controller.fixedupdateEvent -= fun;
    public void AddLateUpdateListener(Action fun) => controller.LateUpdateEvent += fun;
    public void RemoveLateUpdateListener(Action fun) => controller.LateUpdateEvent -= fun;

    public Coroutine StartCoroutine(IEnumerator routine) => controller.StartCoroutine(routine);
    public Coroutine? StartCoroutine(string methodName, object? value = null) => controller.StartCoroutine(methodName, value);
    public void StopCoroutine(Coroutine? routine) => controller.StopCoroutine(routine);
    public void StopCoroutine(string methodName) => controller.StopCoroutine(methodName);
    /// <summary>
    /// Stops the routines of all users of the hub, including a scene load still waiting to hand
    /// over its operation.
    /// </summary>
    public void StopAllCoroutines() => controller.StopAllCoroutines();

    /// <summary>Calls <paramref name="methodName"/> of <paramref name="component"/> after <paramref name="time"/> seconds.</summary>
    public void Invoke(Component component, string methodName, float time) => component.Invoke(methodName, time);
    public void InvokeRepeating(Component component, string methodName, float time, float repeatRate) => component.InvokeRepeating(methodName, time, repeatRate);
    public void CancelInvoke(Component component) => component.CancelInvoke();
    public void CancelInvoke(Component component, string methodName) => component.CancelInvoke(methodName);
    public bool IsInvoking(Component component) => component.IsInvoking();
    public bool IsInvoking(Component component, string methodName) => component.IsInvoking(methodName);
}
