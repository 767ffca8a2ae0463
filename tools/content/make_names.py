#!/usr/bin/env python3
"""Builds the staff name pool (src/Hospital/GameDatas/StaffNameDatas).

Names are drawn with a fixed seed from curated surnames and given names so that the pool reads like
the staff list of a real hospital: older staff with names of their generation, young graduates with
today's names. Run from the repository root; the output is deterministic.
"""
import random
import sys
from pathlib import Path

# Surnames with rough weights (how often they turn up in a big hospital's staff list).
SURNAMES = {
    3: "王李张刘陈",
    2: "杨黄赵吴周徐孙马朱胡郭何高林罗郑梁谢宋唐许韩冯邓曹彭曾肖田董袁潘于蒋蔡余杜叶程苏魏吕丁任沈姚卢姜崔钟谭陆汪范金石廖贾夏韦方白邹孟熊秦邱江尹薛段雷侯龙史陶黎贺顾郝龚邵万钱严武戴莫孔向汤常温康施文",
    1: "牛樊葛邢安齐易乔伍庞颜倪庄聂章鲁岳翟殷詹申欧耿关兰焦俞左柳甘祝包宁尚符舒阮柯纪梅童凌毕单季裴霍涂成苗谷盛曲翁冉骆蓝路游辛靳管柴蒙鲍华喻祁蒲房滕屈饶艾尤时穆卓古吉缪简车项连麦褚娄窦戚岑景宫冷晏席卫米柏宗瞿桂佟应臧闵邬边卞师仲虞敖巩池苑迟邝",
}
# Two-character surnames: rare, so only a handful of the pool carries one, always with a one-character
# given name (a three-character name in all).
COMPOUND_SURNAMES = ["欧阳", "司马", "上官", "诸葛", "东方", "皇甫", "慕容", "司徒", "令狐", "夏侯", "公孙", "尉迟"]

# Given names by generation. Staff aged 50 to 60 were born around 1965 to 1975; the young graduates
# around 1998 to 2002.
OLDER_MALE = """建国 建华 建军 建平 建伟 建新 国强 国庆 国华 国平 国栋 卫东 卫国 志强 志刚 志明 志勇 志华 志军
德明 德华 振华 振国 永刚 永强 永红 文华 文斌 明华 明亮 海波 海涛 红军 学军 学文 兴华 立新 立军 跃进
长江 长青 宝山 宏伟 庆丰 金生 玉林 正平 树林 春生 福明 德胜 光明 守仁 晓东 晓军 少华 世杰 耀华 家明""".split()
OLDER_FEMALE = """秀英 秀兰 秀珍 桂兰 桂英 桂芳 淑珍 淑芬 淑华 玉兰 玉梅 玉珍 凤英 凤兰 红梅 红霞 红英 春梅
春兰 丽华 丽君 丽萍 海燕 雪梅 美华 素芳 素琴 月娥 金凤 爱华 爱萍 爱玲 慧敏 惠芳 建英 冬梅 小红 晓红
亚平 彩霞 瑞芳 翠兰 银花 艳华 德芳 卫红 巧云 兰英""".split()
MIDDLE_MALE = """晓峰 晓明 晓光 晓辉 海峰 海军 海龙 建峰 俊峰 俊杰 志伟 志远 志鹏 文杰 文涛 文博 明辉 明杰 鹏飞 鹏程
云飞 宇飞 振宇 家豪 嘉伟 伟强 伟东 永辉 永健 立伟 立群 少杰 世伟 新宇 浩宇 浩东 子健 正阳 天明
凯文 志坚 学峰 明远 思明 剑锋 锦程 旭东 旭光 向阳 春雷 东升 卫平 俊辉 承志 耀光 绍辉 启明 秋生 国梁""".split()
MIDDLE_FEMALE = """丽娟 丽丽 丽敏 丽娜 晓燕 晓丽 晓梅 晓霞 晓琳 晓静 海霞 海英 雪莲 雪芳 春燕 艳红 艳萍 艳玲 红艳
婷婷 莉莉 静怡 慧娟 慧琳 美玲 秀丽 玉洁 颖慧 文静 文娟 佳丽 佩玲 琳琳 欣然 雅琴 雅丽 燕妮 小燕 美娟
晶晶 丹丹 洁琼 翠萍 爱琳 金燕 月华 秋菊 淑敏 素梅 蕾蕾 妍妍 亚楠 晓雯 宏艳 新颖 倩如 海鸥""".split()
YOUNG_MALE = """子轩 浩然 宇航 宇轩 子豪 俊熙 一鸣 博文 昊天 天宇 思远 嘉懿 梓豪 皓轩 浩轩 明轩 煜城 文轩 宇泽 奕辰
子墨 俊宇 晨阳 逸凡 泽宇 睿哲 鑫磊 昊然 致远 家乐 博涛 宇辰 锦轩 志豪 晨轩 嘉禾 思聪 一帆 子涵 铭泽
旭尧 书恒 景行 承泽 启航 星辰 卓然 立诚 瑞霖 彦博 熠辉 航宇 子睿 鸿涛 泽楷 文昊 俊豪 乐天 楚然 修远""".split()
YOUNG_FEMALE = """欣怡 梓涵 雨桐 诗涵 佳琪 嘉怡 若曦 梦瑶 雅婷 紫涵 思琪 梓萱 一诺 可馨 雨欣 晓涵 欣妍 语彤 诗琪 佳怡
雨萱 思雨 晨曦 心怡 梦洁 静雯 雅琪 婉婷 可欣 馨月 清妍 芷若 安琪 语嫣 若彤 乐瑶 紫萱 悦然 梓琳 书瑶
沐晴 诗雨 舒畅 晓彤 佳慧 涵予 艺璇 映雪 嘉欣 婧琪 初夏 思彤 星月 子衿 甜甜 依依 雨晴 海悦 诗韵 语桐""".split()
# One-character given names, common in every generation.
SINGLE_MALE = list("伟强磊军勇杰涛明超刚平辉鹏华飞斌宇浩凯健俊帆鑫波亮林峰洋坤晨博锋彬毅骏楠翔")
SINGLE_FEMALE = list("静敏丽艳娟霞燕芳玲娜婷雪琳颖倩洁瑶璐蕾莹晶岚慧琪妍萍茜薇欣婧琼悦")

# Combinations that read as a pun, a slur or a famous person; a director would laugh or frown, not hire.
EXCLUDED = set("""
杨伟 范统 范建 范剑 范健 史珍香 杜子腾 朱逸群 秦寿 秦寿生 沈京兵 魏生津 吴德 吴能 吴知 吴用 吴情 吴良 吴明 胡来 胡说
贾仁 甄贱 费柴 费物 白痴 庞光 吴仁 史强 苏醒 夏天 贾明 马达 江湖 石头 方便 钱多 高潮 高兴 曾经 史丹 马上
刘德华 张学友 郭富城 周杰伦 王菲 成龙 李连杰 李小龙 张国荣 梁朝伟 刘翔 姚明 李娜 马云 马化腾 李彦宏 雷军
王健林 钟南山 李兰娟 张文宏 屠呦呦 袁隆平 李时珍 华佗 孙思邈 张仲景 林巧稚 李白 杜甫 王维 孙悟空 唐僧
习近平 胡锦涛 温家宝 江泽民 李鹏 朱镕基 李克强 毛泽东 周恩来 邓小平 刘少奇 朱德 彭德怀 林彪 江青 华国锋
胡耀邦 赵紫阳 杨尚昆 李先念 王岐山 薄熙来 周永康 孙政才 蔡奇 李强 赵乐际 王沪宁 韩正 李希 汪洋 栗战书
张德江 俞正声 刘云山 张高丽 王毅 彭丽媛 李刚 王洪文 叶剑英 陈云 乔石 李瑞环 吴邦国 贾庆林 曾庆红 李长春
黄晓明 林俊杰 邓超 赵薇 陈坤 余华 罗干 吴官正 贺国强 刘华清 尉健行 黄菊 丁薛祥 陈毅 刘伯承 贺龙 徐向前 聂荣臻 罗荣桓 宋庆龄 孙中山 蒋介石
""".split())


def weighted_surnames():
    out = []
    for weight, chars in SURNAMES.items():
        for ch in chars:
            out.extend([ch] * weight)
    return out


def given_pools():
    lists = OLDER_MALE + OLDER_FEMALE + MIDDLE_MALE + MIDDLE_FEMALE + YOUNG_MALE + YOUNG_FEMALE
    twice = {g for g in lists if lists.count(g) > 1}
    if twice:
        sys.exit(f"given names listed twice: {sorted(twice)}")
    older = OLDER_MALE + OLDER_FEMALE
    middle = MIDDLE_MALE + MIDDLE_FEMALE
    young = YOUNG_MALE + YOUNG_FEMALE
    single = SINGLE_MALE + SINGLE_FEMALE
    # Weights: a hospital's staff is mostly between 25 and 45.
    return [(older, 2), (middle, 4), (young, 4), (single, 3)]


def blocked_words(path):
    text = path.read_text(encoding="utf-8")
    words = []
    for record in text.split("\r\n"):
        words.extend(w for w in record.split(",") if w)
    return words


def is_blocked(name, words):
    return any(all(ch in name for ch in word) for word in words)


def make(count, words, seed=20261223):
    rng = random.Random(seed)
    surnames = weighted_surnames()
    pools = given_pools()
    pool_choices = [p for p, w in pools for _ in range(w)]
    names, seen = [], set()
    attempts = 0
    while len(names) < count:
        attempts += 1
        if attempts > count * 200:
            sys.exit("could not draw enough names")
        if rng.random() < 0.012:
            name = rng.choice(COMPOUND_SURNAMES) + rng.choice(SINGLE_MALE + SINGLE_FEMALE)
        else:
            surname = rng.choice(surnames)
            given = rng.choice(rng.choice(pool_choices))
            if surname in given:
                continue
            name = surname + given
        if name in seen or name in EXCLUDED or name[:2] in EXCLUDED or is_blocked(name, words):
            continue
        name.encode("gb2312")
        seen.add(name)
        names.append(name)
    return names


def main():
    root = Path(__file__).resolve().parents[2]
    data = root / "src" / "Hospital" / "GameDatas"
    words = blocked_words(data / "PingBiCiKu")
    names = make(2000, words)
    (data / "StaffNameDatas").write_bytes("\r\n".join(names).encode("utf-8"))
    print(f"{len(names)} names")


if __name__ == "__main__":
    main()
