#!/usr/bin/env python3
"""Writes the shell's dictionaries: the built-in one read before anything else and "Default" per language.
Run from the repository root."""
from dictionaries import LANGS, write

BUILTIN = {
    "Confirm": ("Confirm", "确定", "確定"),
    "Cancel": ("Cancel", "取消", "取消"),
    "Other": ("Other", "其他", "其他"),
    "Dialog.ConfirmButton": ("OK", "确定", "確定"),
    "Dialog.CancelButton": ("Cancel", "取消", "取消"),
    "Dialog.OtherButton": ("Other", "其他", "其他"),
    "Loading": ("Loading", "加载中", "載入中"),
    "DownLoad": ("Downloading", "下载中", "下載中"),
    "NeedUpgradeResouresCount": ("Files to update", "需要更新的文件", "需要更新的檔案"),
    "FirstEnterGameTip": ("The first start prepares every picture once; later starts are quick.",
                          "首次启动会准备所有画面，之后的启动会很快。", "首次啟動會準備所有畫面，之後的啟動會很快。"),
    "Checking if the game needs update. Please wait": ("Checking the game files. Please wait", "正在检查游戏文件，请稍候", "正在檢查遊戲檔案，請稍候"),
    "StartupFailedTitle": ("Start failed", "启动失败", "啟動失敗"),
    "StartupAssetFailed": ("The game could not load {0} and has to stop. Reinstalling the game restores its files.",
                           "游戏无法加载 {0}，必须退出。重新安装游戏可以恢复文件。", "遊戲無法載入 {0}，必須退出。重新安裝遊戲可以恢復檔案。"),
}
# Boxes of the version check, the resource update and the module host.
BUILTIN.update({
    "Please check your network connection": ("Please check your network connection", "请检查网络连接", "請檢查網路連線"),
    "Network request failed": ("Network request failed", "网络请求失败", "網路請求失敗"),
    "Force Update!": ("Force Update!", "强制更新！", "強制更新！"),
    "Need to update app": ("Need to update app", "需要更新应用", "需要更新應用"),
    "Ahead of current version!": ("Ahead of current version!", "版本高于当前版本！", "版本高於當前版本！"),
    "Cannot recognize version status": ("Cannot recognize version status", "无法识别版本状态", "無法識別版本狀態"),
    "Failed to update resource list": ("Failed to update resource list", "资源列表更新失败", "資源列表更新失敗"),
    "Update failed": ("Update failed", "更新失败", "更新失敗"),
    "Please check your network connection or reboot the app": ("Please check your network connection or reboot the app",
        "请检查网络连接或重新启动游戏", "請檢查網路連線或重新啟動遊戲"),
    "Force Update! Tap confirm to continue or tap cancel to exit the app.": ("Force Update! Tap confirm to continue or tap cancel to exit the app.",
        "需要强制更新！点击确定继续，点击取消退出游戏。", "需要強制更新！點擊確定繼續，點擊取消退出遊戲。"),
    "Outdated version, please download the latest app installation package to update": (
        "Outdated version, please download the latest app installation package to update",
        "版本过旧，请下载最新的安装包进行更新", "版本過舊，請下載最新的安裝包進行更新"),
    "Failed to update resource list, please check your internet connection.": (
        "Failed to update resource list, please check your internet connection.",
        "资源列表更新失败，请检查网络连接。", "資源列表更新失敗，請檢查網路連線。"),
    "Ahead of current version! Tap Confirm to continue or tap Cancel to exit the app": (
        "Ahead of current version! Tap Confirm to continue or tap Cancel to exit the app",
        "版本高于当前版本！点击确定继续，点击取消退出游戏", "版本高於當前版本！點擊確定繼續，點擊取消退出遊戲"),
    "Cannot recognize version status. Tap Confirm to continue or tap Cancel to exit": (
        "Cannot recognize version status. Tap Confirm to continue or tap Cancel to exit",
        "无法识别版本状态。点击确定继续，点击取消退出", "無法識別版本狀態。點擊確定繼續，點擊取消退出"),
    "The game update could not be verified. Please reinstall the game.": ("The game update could not be verified. Please reinstall the game.",
        "游戏更新未通过校验，请重新安装游戏。", "遊戲更新未通過校驗，請重新安裝遊戲。"),
})
TIPS = [
    ("Heroes keep fighting while you are away; come back to collect what they earned.", "离开时英雄们仍在战斗，回来领取他们的收获吧。", "離開時英雄們仍在戰鬥，回來領取他們的收穫吧。"),
    ("Two pieces of one grade and quality melt in the furnace into one new piece.", "两件等级和品质相同的装备可在熔炉中熔成一件新装备。", "兩件等級和品質相同的裝備可在熔爐中熔成一件新裝備。"),
    ("Free boxes in the shop refill on their own timers.", "商店的免费宝箱会按各自的计时补充。", "商店的免費寶箱會按各自的計時補充。"),
    ("Every ten levels a hero reaches a new grade and a new look.", "英雄每升十级就会进入新的阶位并换上新装。", "英雄每升十級就會進入新的階位並換上新裝。"),
    ("Keys open the roulette in town.", "钥匙可以开启城镇中的轮盘。", "鑰匙可以開啟城鎮中的輪盤。"),
    ("A full set of one suit adds its set bonus.", "集齐同一套装可以获得套装加成。", "集齊同一套裝可以獲得套裝加成。"),
    ("Gems from salvaged equipment pay for reforging.", "分解装备获得的宝石可用于重铸。", "分解裝備獲得的寶石可用於重鑄。"),
    ("Your save is written to this computer every few seconds.", "存档每隔几秒就会写入这台电脑。", "存檔每隔幾秒就會寫入這台電腦。"),
    ("Bosses wait at the end of every region on the world map.", "世界地图的每个区域尽头都有首领等候。", "世界地圖的每個區域盡頭都有首領等候。"),
    ("Attribute points shape a hero: strength, vitality, wisdom, agility and spirit.", "属性点塑造英雄：力量、体质、智慧、敏捷和精神。", "屬性點塑造英雄：力量、體質、智慧、敏捷和精神。"),
]
for i, t in enumerate(TIPS):
    BUILTIN[f"LoadingUIFormDescriptionIndex_{i}"] = t

PRIVACY = (
    "Quellmarch keeps everything it needs on this computer.\n\n"
    "What it stores: your save (heroes, items, currencies, progress and settings) in the game's data folder, "
    "a backup copy of that save beside it, a random device id made on the first start, and a log of the last runs. "
    "When the cloud copy is on, the same save file is copied to the folder or storage bucket named in the game's "
    "settings file, and to nowhere else.\n\n"
    "What it does not do: it sends no personal data, no usage statistics and no crash reports anywhere, shows no "
    "advertisements from other companies, and asks for no account. Deleting the data folder removes everything "
    "the game has stored.",
    "Quellmarch 只在这台电脑上保存它需要的内容。\n\n"
    "保存的内容：游戏数据文件夹中的存档（英雄、物品、货币、进度和设置）、存档旁的一份备份、首次启动时生成的随机设备编号，以及最近几次运行的日志。"
    "开启云端副本时，同一个存档文件会被复制到游戏设置文件中指定的文件夹或存储桶，不会复制到其他地方。\n\n"
    "不会做的事：不发送任何个人数据、使用统计或崩溃报告，不显示其他公司的广告，也不需要账号。删除数据文件夹即可移除游戏保存的全部内容。",
    "Quellmarch 只在這台電腦上保存它需要的內容。\n\n"
    "保存的內容：遊戲資料夾中的存檔（英雄、物品、貨幣、進度和設定）、存檔旁的一份備份、首次啟動時產生的隨機裝置編號，以及最近幾次執行的記錄。"
    "開啟雲端副本時，同一個存檔檔案會被複製到遊戲設定檔中指定的資料夾或儲存桶，不會複製到其他地方。\n\n"
    "不會做的事：不傳送任何個人資料、使用統計或當機報告，不顯示其他公司的廣告，也不需要帳號。刪除資料夾即可移除遊戲保存的全部內容。")
SERVICE = (
    "Quellmarch is a single-player game that runs on your computer.\n\n"
    "You may play it, keep as many saves as you like and copy your own saves between your computers. "
    "Rewards shown as advertisements are short cards of the game itself and pay the same reward. "
    "Nothing in the game can be bought with money.\n\n"
    "The game is provided as it is. Keep a copy of your data folder if your progress matters to you.",
    "Quellmarch 是一款在你的电脑上运行的单人游戏。\n\n"
    "你可以游玩它、保留任意数量的存档，并在自己的电脑之间复制存档。以广告形式出现的奖励只是游戏自己的短暂卡片，奖励完全相同。游戏中没有任何需要付费购买的内容。\n\n"
    "游戏按现状提供。如果你重视自己的进度，请保留一份数据文件夹的副本。",
    "Quellmarch 是一款在你的電腦上執行的單人遊戲。\n\n"
    "你可以遊玩它、保留任意數量的存檔，並在自己的電腦之間複製存檔。以廣告形式出現的獎勵只是遊戲自己的短暫卡片，獎勵完全相同。遊戲中沒有任何需要付費購買的內容。\n\n"
    "遊戲按現狀提供。如果你重視自己的進度，請保留一份資料夾的副本。")

DEFAULT = {
    "Version": ("Version", "版本", "版本"),
    "ResetDailyData": ("Daily reset at {0}", "每日 {0} 重置", "每日 {0} 重置"),
    "LoginStart": ("Start", "开始游戏", "開始遊戲"),
    "LoginEnterTip": ("Setting out...", "出发！", "出發！"),
    "Announcement": ("News", "公告", "公告"),
    "AnnouncementTitle": ("News", "公告", "公告"),
    "AnnouncementContent": ("Welcome to Quellmarch!\n\nYour heroes walk the stage maps and fight on their own. Equip them, "
                            "work the furnace and come back to collect what they earned while you were away.",
                            "欢迎来到 Quellmarch！\n\n英雄们会自己走过关卡地图并战斗。为他们装备武器、使用熔炉，回来领取离开期间的收获吧。",
                            "歡迎來到 Quellmarch！\n\n英雄們會自己走過關卡地圖並戰鬥。為他們裝備武器、使用熔爐，回來領取離開期間的收穫吧。"),
    "AnnouncementDate": ("First edition", "首个版本", "首個版本"),
    "DownLoadArchives": ("Cloud save", "云端存档", "雲端存檔"),
    "TransferArchives": ("Transfer save", "转移存档", "轉移存檔"),
    "TransferArchivesHint": ("Device id", "设备编号", "裝置編號"),
    "StoreLogin": ("Log in", "登录", "登入"),
    "StoreLogOut": ("Log out", "登出", "登出"),
    "AntiAddictionStart": ("Play time", "游戏时间", "遊戲時間"),
    "AntiAddictionTip_1030": ("Play time is over for today.", "今天的游戏时间已用完。", "今天的遊戲時間已用完。"),
    "Click OK to start downloading remote archive.": ("Press Confirm to download your cloud save.", "点击确定开始下载云端存档。", "點擊確定開始下載雲端存檔。"),
    "There is no remote archive download required.": ("There is no cloud save to download.", "没有需要下载的云端存档。", "沒有需要下載的雲端存檔。"),
    "Connection timeout, please try again later.": ("The cloud copy did not answer. Press Confirm to restart and try again.", "云端没有回应。点击确定重新启动后再试。", "雲端沒有回應。點擊確定重新啟動後再試。"),
    "Under processing, please wait": ("Working on it, please wait", "处理中，请稍候", "處理中，請稍候"),
    "CheckHasArchive": ("A cloud save was found.", "找到云端存档。", "找到雲端存檔。"),
    "CheckNotHasArchive": ("No cloud save yet.", "还没有云端存档。", "還沒有雲端存檔。"),
    "UploadMainArchiveSuccess": ("Save copied to the cloud.", "存档已复制到云端。", "存檔已複製到雲端。"),
    "UploadMainArchiveFail": ("The save could not be copied to the cloud.", "存档无法复制到云端。", "存檔無法複製到雲端。"),
    "DownLoadMainArchiveFail": ("The cloud save could not be downloaded.", "云端存档下载失败。", "雲端存檔下載失敗。"),
    "DownLoadAssistantArchiveFail": ("The second save could not be downloaded.", "副存档下载失败。", "副存檔下載失敗。"),
    "MainTab_Store": ("Store", "仓库", "倉庫"),
    "MainTab_Town": ("Town", "城镇", "城鎮"),
    "MainTab_Heroes": ("Heroes", "英雄", "英雄"),
    "MainTab_Battle": ("Battle", "战斗", "戰鬥"),
    "MainTab_World": ("World", "世界", "世界"),
    "MainTab_Shop": ("Shop", "商店", "商店"),
    "MainTab_Furnace": ("Furnace", "熔炉", "熔爐"),
    "Setting": ("Settings", "设置", "設定"),
    "Back": ("Back", "返回", "返回"),
    "Please reread the above and carefully re-select": ("Please read the above again and choose carefully", "请重新阅读以上内容并谨慎选择", "請重新閱讀以上內容並謹慎選擇"),
    "StoryContinue": ("Continue", "继续", "繼續"),
    "StoryBackGroundDescription": ("The march of Quell fell quiet when the old guard left. Now the roads are dark again, "
                                   "and four heroes answer the call. Equip them well: they will fight on while you rest.",
                                   "老卫兵离去后，奎尔边境陷入沉寂。如今道路再次黑暗，四位英雄响应了召唤。好好装备他们：你休息时，他们仍会继续战斗。",
                                   "老衛兵離去後，奎爾邊境陷入沉寂。如今道路再次黑暗，四位英雄響應了召喚。好好裝備他們：你休息時，他們仍會繼續戰鬥。"),
    "The ad was not loaded": ("The reward card is not ready yet.", "奖励卡片还没有准备好。", "獎勵卡片還沒有準備好。"),
    "AdCardTitle": ("A word from the guild", "公会的消息", "公會的消息"),
    "AdCardText": ("Your reward is on its way.", "你的奖励马上就到。", "你的獎勵馬上就到。"),
    "Congratulations": ("Congratulations", "恭喜获得", "恭喜獲得"),
    "RewardTapToClose": ("Tap to continue", "点击继续", "點擊繼續"),
    "RewardExpTitle": ("Experience", "经验", "經驗"),
    "ShowRewardTitle": ("You found", "你获得了", "你獲得了"),
    "SecretTitle": ("Privacy", "隐私说明", "隱私說明"),
    "SecretContent": PRIVACY,
    "SecretAgree": ("Agree", "同意", "同意"),
    "SecretDisagree": ("Quit", "退出", "退出"),
    "ServiceAgreement": ("Terms", "服务条款", "服務條款"),
    "ServiceAgreementTitle": ("Terms of play", "服务条款", "服務條款"),
    "ServiceAgreementContent": SERVICE,
    "CloseForm": ("Close", "关闭", "關閉"),
    "Share": ("Share", "分享", "分享"),
    "SecretAgreed": ("Accepted", "已同意", "已同意"),
    "FindArchiveQuestionTitle": ("Save restored", "存档已恢复", "存檔已恢復"),
    "FindArchiveQuestionDescription": ("The last save was cut off, so the game loaded the backup copy taken just before it. "
                                       "Anything from the last few seconds may be missing.",
                                       "上一次存档未能完成，游戏已读取在此之前保存的备份。最后几秒的进度可能丢失。",
                                       "上一次存檔未能完成，遊戲已讀取在此之前儲存的備份。最後幾秒的進度可能遺失。"),
}


assert not set(BUILTIN) & set(DEFAULT), "a built-in key may not repeat in Default"
write("Assets/GameMain/Configs/BuiltinDictionary.xml", BUILTIN, LANGS)
for lang in LANGS:
    write(f"Assets/GameMain/Localization/{lang}/Dictionaries/Default.xml", DEFAULT, [lang])
