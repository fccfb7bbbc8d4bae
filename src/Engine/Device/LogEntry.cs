/*
 * Pairs one message with its level and compares by value.
 */
namespace Engine.Device;

public readonly record struct LogEntry(LogLevel Level, string Message);
