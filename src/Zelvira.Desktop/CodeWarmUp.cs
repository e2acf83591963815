using System.Reflection;
using System.Runtime.CompilerServices;
using Zelvira.Engine.Core;
using Zelvira.Game.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// Compiles the game's and the engine's code on a worker thread of its own while the player looks
/// at the home screen. A scene opened for the first time otherwise compiles its building code,
/// its components and the systems they wake in the frame it opens in, a large part of that frame.
/// Compiling runs no code of the game: no static initialiser runs early, nothing is called.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts the work; the task ends with it.</summary>
    public static Task Start(Action? onWorkerStart = null)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                onWorkerStart?.Invoke();
                foreach (var assembly in new[] { typeof(ZelviraGame).Assembly, typeof(World).Assembly })
                    foreach (var type in assembly.GetTypes())
                        if (!type.ContainsGenericParameters)
                            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                                Compile(method);
            }
            finally
            {
                done.SetResult();
            }
        })
        { IsBackground = true, Name = "code warm-up" };
        thread.Start();
        return done.Task;
    }

    private static void Compile(MethodBase method)
    {
        // Generic methods need their type arguments, and abstract and extern ones have no body here.
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or NotSupportedException)
        {
            // That method is compiled when it is first called instead, as it always was.
        }
    }
}
