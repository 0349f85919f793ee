using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>The animator's parameters. A parameter is made by its first set; setting it as another kind is refused with a warning.</summary>
public sealed partial class Animator
{
    /// <summary>Sets an integer parameter (the state parameter picks the motion on the next frame).</summary>
    public void SetInteger(string name, int value)
    {
        if (TryTake(name, AnimatorParameterType.Int, "SetInteger", out var p))
        {
            p.intValue = value;
            parameters[name] = p;
        }
    }

    /// <summary>An integer parameter's value; 0 when it was never set.</summary>
    public int GetInteger(string name) => Read(name, AnimatorParameterType.Int).intValue;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value)
    {
        if (TryTake(name, AnimatorParameterType.Float, "SetFloat", out var p))
        {
            p.floatValue = value;
            parameters[name] = p;
        }
    }

    /// <summary>A float parameter's value; 0 when it was never set.</summary>
    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float).floatValue;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        if (TryTake(name, AnimatorParameterType.Bool, "SetBool", out var p))
        {
            p.boolValue = value;
            parameters[name] = p;
        }
    }

    /// <summary>A bool parameter's value, or whether a trigger is set; false when never set.</summary>
    public bool GetBool(string name) =>
        parameters.TryGetValue(name, out var p) && p.type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && p.boolValue;

    /// <summary>Sets a trigger: it stays set until a one-shot of the table uses it or it is reset.</summary>
    public void SetTrigger(string name) => Trigger(name, true, "SetTrigger");

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Trigger(name, false, "ResetTrigger");

    /// <summary>Whether a parameter of that name exists.</summary>
    public bool HasParameter(string name) => parameters.ContainsKey(name);

    /// <summary>The kind of a parameter, or null when there is none of that name.</summary>
    public AnimatorParameterType? GetParameterType(string name) =>
        parameters.TryGetValue(name, out var p) ? p.type : null;

    void Trigger(string name, bool on, string call)
    {
        if (TryTake(name, AnimatorParameterType.Trigger, call, out var p))
        {
            p.boolValue = on;
            parameters[name] = p;
        }
    }

    AnimatorParameter Read(string name, AnimatorParameterType type) =>
        parameters.TryGetValue(name, out var p) && p.type == type ? p : default;

    bool TryTake(string name, AnimatorParameterType type, string call, out AnimatorParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!parameters.TryGetValue(name, out parameter))
        {
            parameter = new AnimatorParameter(type);
            return true;
        }
        if (parameter.type == type)
            return true;
        EngineLog.Warning("The animator on " + gameObject.name + " has the " + parameter.type + " parameter \"" + name + "\": " + call + " is ignored.");
        return false;
    }
}
