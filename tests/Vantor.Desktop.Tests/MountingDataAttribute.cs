using System.Reflection;
using Xunit.Sdk;

namespace Vantor.Desktop.Tests;

/// <summary>A row of a table of cases that mounts disks over the game's folder, which only root may do; elsewhere it is skipped, and says why.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class MountingDataAttribute(params object[] row) : DataAttribute
{
    public override string? Skip => Environment.IsPrivilegedProcess ? null : "Mounting a disk over the folder takes root: run the tests as root for this row.";

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [row];
}
