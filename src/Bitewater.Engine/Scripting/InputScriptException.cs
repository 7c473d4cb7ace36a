namespace Bitewater.Engine.Scripting;

/// <summary>A line of an input script that cannot be read. The message reads "file:line: fault".</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(string sourceName, int line, string fault)
        : base($"{sourceName}:{line}: {fault}")
    {
        SourceName = sourceName;
        Line = line;
        Fault = fault;
    }

    public string SourceName { get; }

    /// <summary>The line number, counted from 1.</summary>
    public int Line { get; }

    /// <summary>What is wrong with the line, without the place.</summary>
    public string Fault { get; }
}
