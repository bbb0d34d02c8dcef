using System.Collections;

namespace Brakkel.Engine;

/// <summary>A running routine: the handle to stop it, and something another routine may yield to wait for it.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new(2);
    internal RoutineWait Wait;
    internal double WaitUntil;
    internal CustomYieldInstruction? WaitInstruction;
    internal Coroutine? WaitRoutine;
    internal int LastStepFrame = -1;
    internal long LastStepFixed = -1;

    internal Coroutine(ScriptBehaviour owner, IEnumerator routine, string? methodName)
    {
        Owner = owner;
        Root = routine;
        MethodName = methodName;
        Frames.Push(routine);
    }

    internal ScriptBehaviour Owner { get; }

    internal IEnumerator Root { get; private set; }

    internal string? MethodName { get; private set; }

    /// <summary>Its stretch is running now (a routine may stop or restart itself from inside one).</summary>
    internal bool Stepping { get; set; }

    /// <summary>Makes a finished handle stand for a new run of <paramref name="routine"/>, as a new handle would.</summary>
    internal void Reuse(IEnumerator routine, string? methodName)
    {
        Root = routine;
        MethodName = methodName;
        Frames.Clear();
        Frames.Push(routine);
        Wait = default;
        WaitUntil = 0;
        WaitInstruction = null;
        WaitRoutine = null;
        LastStepFrame = -1;
        LastStepFixed = -1;
        IsDone = false;
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
