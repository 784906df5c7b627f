namespace Gloamfall.Data;

/// <summary>A content file is missing, malformed or out of its limits; the message says where and how.</summary>
public sealed class ContentException(string message) : Exception(message);
