using System.Collections;
using Engine.Routines;

/// <summary>The process-wide runner of step-wise routines for code that is not a scene component.</summary>
public class CoDelegator : SingletonMonoBehavior<CoDelegator>
{
    /// <summary>Starts a routine on the runner and returns its handle.</summary>
    public static Coroutine StartRoutine(IEnumerator routine) => Instance.StartCoroutine(routine);

    /// <summary>Stops the routine started with this enumerator.</summary>
    public static void StopRoutine(IEnumerator routine) => Instance.StopCoroutine(routine);

    /// <summary>Stops the routine of this handle.</summary>
    public static void StopRoutine(Coroutine routine) => Instance.StopCoroutine(routine);

    /// <summary>Stops the routines made by the method of this name.</summary>
    public static void StopRoutine(string routineName) => Instance.StopCoroutine(routineName);
}
