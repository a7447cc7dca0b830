using System.Reflection;
using System.Runtime.CompilerServices;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// Prepares on a background thread, while the window opens and the loading page runs, what would otherwise stop the
/// window's thread the first time it is needed: the JSON reader for the island files, then the game's own code.
/// </summary>
public static class JitWarmup
{
    public static Task Begin(params Assembly[] assemblies) => Task.Factory.StartNew(() =>
    {
        Game.Core.ContentWarmUp.Run();
        foreach (var assembly in assemblies)
        foreach (var type in Types(assembly))
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                Prepare(method);
            foreach (var ctor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                Prepare(ctor);
        }
    }, TaskCreationOptions.LongRunning);

    private static Type[] Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return [.. e.Types.Where(t => t != null).Select(t => t!)]; }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or NotSupportedException or TypeLoadException) { }
    }
}
