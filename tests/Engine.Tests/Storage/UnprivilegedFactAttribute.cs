namespace Engine.Tests.Storage;

/// <summary>A test of file permissions, which an administrator's process passes through.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (Environment.IsPrivilegedProcess) Skip = "run with administrator rights, which write into read-only folders";
    }
}
