using Engine.Diagnostics;

/// <summary>
/// Base of the model classes that log. Every line carries the writer's full class name, and for
/// scene components the scene object's name too. Information lines are silent unless verbose.
/// </summary>
public class LogClass
{
    /// <summary>
    /// The class name a log line carries: the full name (namespace and class), with a generic
    /// class written as "SaveEnumData&lt;GuideProgress&gt;" rather than the runtime's assembly-qualified form.
    /// </summary>
    public static string ClassName(Type type)
    {
        if (!type.IsGenericType)
            return type.FullName ?? type.Name;
        var name = type.GetGenericTypeDefinition().FullName ?? type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        if (tick >= 0)
            name = name[..tick];
        return name + "<" + string.Join(",", type.GetGenericArguments().Select(ClassName)) + ">";
    }

    /// <summary>"[" + className + "]:" + message.</summary>
    public static string LogMessage(string message, string className) => "[" + className + "]:" + message;

    /// <summary>"[" + className + "],[" + transformName + "]:" + message.</summary>
    public static string LogMessage(string message, string className, string transformName) =>
        "[" + className + "],[" + transformName + "]:" + message;

    /// <summary>An information line of a scene component.</summary>
    public static void Log(string message, string className, string transformName)
    {
        // Information lines are silent unless verbose: skip building the text.
        if (EngineLog.Verbose)
            EngineLog.Info(LogMessage(message, className, transformName));
    }

    /// <summary>A warning line of a scene component.</summary>
    public static void WarnLog(string message, string className, string transformName) =>
        EngineLog.Warning(LogMessage(message, className, transformName));

    /// <summary>An error line of a scene component.</summary>
    public static void ErrLog(string message, string className, string transformName) =>
        EngineLog.Error(LogMessage(message, className, transformName));

    /// <summary>An information line.</summary>
    public static void Log(string message, string className)
    {
        if (EngineLog.Verbose)
            EngineLog.Info(LogMessage(message, className));
    }

    /// <summary>A warning line.</summary>
    public static void WarnLog(string message, string className) => EngineLog.Warning(LogMessage(message, className));

    /// <summary>An error line.</summary>
    public static void ErrLog(string message, string className) => EngineLog.Error(LogMessage(message, className));

    /// <summary>An information line prefixed with this object's full class name.</summary>
    public void Log(string message) => Log(message, ClassName(GetType()));

    /// <summary>A warning line prefixed with this object's full class name.</summary>
    public void WarnLog(string message) => WarnLog(message, ClassName(GetType()));

    /// <summary>An error line prefixed with this object's full class name.</summary>
    public void ErrLog(string message) => ErrLog(message, ClassName(GetType()));
}
