#!/usr/bin/env python3
"""Writes the blocked-word list for names the player types (src/Hospital/GameDatas/PingBiCiKu).

A word blocks a name when every one of its characters occurs somewhere in the name, in any order.
So a word must be made of characters that seldom meet in an innocent hospital or person name: no single
common characters, no short words of common ones. The content lint test proves that the name pool and a list of
ordinary hospital names pass.
"""
from pathlib import Path

WORDS = {
    "insults": """傻逼 煞笔 傻屌 草泥马 操你妈 操你 日你妈 你妈的 他妈的 妈的 去你妈 滚你妈 狗日的 狗娘养的 王八蛋
        龟儿子 贱人 贱货 婊子 骚货 混蛋 滚蛋 笨蛋 蠢货 蠢猪 废物 垃圾 人渣 败类 杂种 杂碎 畜生 禽兽 狗屎 吃屎
        放屁 屁眼 变态 白痴 智障 脑残 弱智 低能儿 饭桶 去死 找死 该死 死全家 全家死光 孬种 窝囊废 二逼 装逼
        牛逼 屌丝 屌 fuck FUCK""",
    "obscene": """做爱 性交 口交 肛交 强奸 轮奸 奸淫 淫荡 淫秽 色情 黄片 毛片 裸聊 裸体 卖淫 嫖娼 嫖客 援交 一夜情
        约炮 打炮 鸡巴 妓女 三级片 成人电影 阴毛 乱伦 自慰 手淫 性奴""",
    "illegal": """毒品 吸毒 贩毒 冰毒 海洛因 摇头丸 鸦片 可卡因 枪支弹药 买枪 卖枪 军火 炸弹 恐怖袭击 恐怖分子 自杀式
        赌博 赌场 六合彩 洗钱 传销 假药 假发票 代开发票 办假证 器官买卖 贩卖器官 卖肾 卖血 非法代孕 黑社会 高利贷
        套路贷 诈骗 绑架 走私 偷渡 迷药 窃听器""",
    "political": """法轮功 法轮大法 李洪志 真善忍 全能神教 东方闪电 邪教 六四事件 八九六四 天安门事件 台独 藏独 疆独 港独
        东突 台湾独立 西藏独立 新疆独立 分裂国家 达赖喇嘛 热比娅 共产党 中共中央 反党 反共 共匪 颠覆政权 推翻政府
        天灭中共 习近平 习包子 彭丽媛 胡锦涛 温家宝 江泽民 朱镕基 李克强 毛泽东 周恩来 邓小平 薄熙来
        周永康 令计划 王岐山 希特勒 纳粹 支那 日本鬼子""",
    "impersonation": """卫生部 卫健委 国务院 中央军委 公安部 国家安全局 中纪委 纪委书记 政治局 人大常委 客服 系统管理员
        管理员 系统消息 系统公告 游戏官方 官方公告 运营团队""",
}


def main():
    words = []
    for group in WORDS.values():
        for word in group.split():
            if word in words:
                raise SystemExit(f"duplicate word {word}")
            word.encode("gbk")
            words.append(word)
    root = Path(__file__).resolve().parents[2]
    out = root / "src" / "Hospital" / "GameDatas" / "PingBiCiKu"
    out.parent.mkdir(parents=True, exist_ok=True)
    out.write_bytes("\r\n".join(words).encode("utf-8"))
    print(f"{len(words)} words")


if __name__ == "__main__":
    main()
