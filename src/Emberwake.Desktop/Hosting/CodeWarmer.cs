using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on a background thread once the first frame is up. The runtime
/// compiles a method the first time it runs, on the thread that runs it: the first opening of the
/// map, the first boss or the first visit to the camp would each spend a millisecond or more of
/// their frame compiling the code they run for the first time. Compiled code serves every thread,
/// so compiling it here first takes that out of the frames. A published build is compiled ahead
/// already (ReadyToRun): there it does nothing, and spares the memory.
/// </summary>
public static class CodeWarmer
{
    /// <summary>Starts compiling the methods of these assemblies (those not compiled ahead) on a low-priority background thread.</summary>
    /// <param name="closedGenerics">
    /// Generic types over particular types whose code the assemblies use (collections of numbers
    /// the framework first touches on a key press or a sound), compiled too: generic code is
    /// compiled per instantiation, which no list of an assembly's methods names.
    /// </param>
    /// <param name="include">Which of the assemblies' types are worth compiling; all when null.</param>
    public static Thread Start(IEnumerable<Assembly> assemblies, IEnumerable<Type> closedGenerics, Action<string> log, Func<Type, bool>? include = null)
    {
        Assembly[] list = assemblies.ToArray();
        Type[] generics = closedGenerics.ToArray();
        var thread = new Thread(() =>
        {
            // Looking into the assembly files is left to this thread too.
            Assembly[] toWarm = list.Where(a => !IsPrecompiled(a)).ToArray();
            if (toWarm.Length > 0) Warm(toWarm, log, generics, include);
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warmer",
        };
        thread.Start();
        return thread;
    }

    /// <summary>True when the assembly carries native code made at build time (ReadyToRun), or cannot be looked into.</summary>
    public static bool IsPrecompiled(Assembly assembly)
    {
        try
        {
            if (string.IsNullOrEmpty(assembly.Location)) return true; // inside a single-file bundle: published
            using var reader = new PEReader(File.OpenRead(assembly.Location));
            return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return true;
        }
    }

    /// <summary>Compiles every method with a body of the assemblies' non-generic types and of the closed generic types given; returns how many were compiled.</summary>
    public static int Warm(IReadOnlyList<Assembly> assemblies, Action<string>? log = null, IReadOnlyList<Type>? closedGenerics = null, Func<Type, bool>? include = null)
    {
        int compiled = 0, failed = 0;
        foreach (Assembly assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t != null).ToArray()!;
            }
            // Generic code is compiled per use; only its uses can say for which types.
            foreach (Type type in types)
                if (!type.ContainsGenericParameters && (include == null || include(type))) WarmType(type, ref compiled, ref failed);
        }
        foreach (Type type in closedGenerics ?? Array.Empty<Type>()) WarmType(type, ref compiled, ref failed);
        log?.Invoke($"Code warmed: {compiled} methods compiled ahead{(failed > 0 ? $", {failed} left to compile when first run" : "")}.");
        return compiled;
    }

    private static void WarmType(Type type, ref int compiled, ref int failed)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (MethodBase method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled++;
            }
            catch (Exception)
            {
                failed++; // compiled when first run instead, as without this
            }
        }
    }
}
