/*
 * With its single constant at 0, a default value already reads as NeedUpdateVersion.
 */
namespace ServerCommonDll;

public enum enResponseType : byte
{
    NeedUpdateVersion = 0,
}
