// The constant's name is what the service and analytics receive as the channel.
public enum enChannelId : byte
{
    AppStore = 0,
    AppStoreIo = 1,
    TapTap = 2,
    TapTapIo = 3,
    A4399 = 4,
    QQ = 5,
    qqQun = 6,
    HaoYouKuaiBao = 7,
    GooglePlay = 8,
    Steam = 9,
    Fir = 10,
}
