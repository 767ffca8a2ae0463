/*
 * Scales rising from village to world level, so numbers compare by size; NULL at 0 carries no
 * display text.
 */
using System.ComponentModel;

public enum enScale : byte
{
    NULL = 0,
    [Description("乡级")] VillageLevel = 1,
    [Description("镇级")] TownLevel = 2,
    [Description("县级")] CountyLevel = 3,
    [Description("市级")] CityLevel = 4,
    [Description("省级")] ProvinceLevel = 5,
    [Description("国家级")] StateLevel = 6,
    [Description("世界级")] GlobalLevel = 7,
}
