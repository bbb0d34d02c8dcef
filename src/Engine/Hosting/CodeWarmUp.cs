using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>
/// Compiles, once a process and on a thread of its own, the methods the physics library marks for full optimisation.
/// Ahead-of-time code leaves such methods out, so the first contacts of a run compiled them on the frame's thread,
/// several milliseconds each, in whichever level load or frame met them first. Nothing is run, only compiled: the
/// thread shares no state with the frame's.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
        {
            return;
        }

        new Thread(CompilePhysics) { IsBackground = true, Name = "Code warm-up" }.Start();
    }

    private static void CompilePhysics()
    {
        foreach (var type in typeof(Jitter2.World).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared))
            {
                if ((method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) == 0 || method.IsAbstract || method.ContainsGenericParameters)
                {
                    continue;
                }

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException)
                {
                    // One that cannot be compiled ahead is compiled where it is first run, as without this.
                }
            }
        }
    }
}
