/*
 * Staff moods; NULL is the normal state and has a label.
 */
using System.ComponentModel;

public enum enStaffEmotion : byte
{
    [Description("正常")] NULL = 0,
    [Description("奋进")] Struggle = 1,
    [Description("沮丧")] Downcast = 2,
    [Description("跳槽")] JobHopping = 3,
}
