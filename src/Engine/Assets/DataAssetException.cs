namespace Engine.Assets;

/// <summary>
/// A data asset file that cannot be used: malformed JSON, an unknown member, a file name that
/// names no data asset class. The message names the file, the 1-based line and byte position
/// where known, and what is wrong. The game does not start on half its tables.
/// </summary>
public sealed class DataAssetException : Exception
{
    /// <summary>A fault in a file with no position (a bad file name, an unreadable file).</summary>
    public DataAssetException(string filePath, string problem, Exception? inner = null)
        : base(filePath + ": " + problem, inner)
    {
        FilePath = filePath;
        Problem = problem;
    }

    /// <summary>A fault at a place in the file; line and byte position are 1-based.</summary>
    public DataAssetException(string filePath, long lineNumber, long bytePositionInLine, string problem, Exception? inner = null)
        : base(filePath + ": line " + lineNumber + ", byte " + bytePositionInLine + ": " + problem, inner)
    {
        FilePath = filePath;
        LineNumber = lineNumber;
        BytePositionInLine = bytePositionInLine;
        Problem = problem;
    }

    /// <summary>The file at fault.</summary>
    public string FilePath { get; }

    /// <summary>The 1-based line of the fault, when known.</summary>
    public long? LineNumber { get; }

    /// <summary>The 1-based byte position of the fault within its line, when known.</summary>
    public long? BytePositionInLine { get; }

    /// <summary>What is wrong, without the file and place.</summary>
    public string Problem { get; }
}
