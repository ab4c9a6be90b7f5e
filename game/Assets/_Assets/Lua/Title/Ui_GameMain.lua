-- Takes over from the title page. The start-up binds it at the first tap, and calls Start again at each later one.
class("Ui_GameMain", Behaviour)

function Ui_GameMain:Start()
    self:Find("Background"):GetOrAddComponent(OrviaClick).Enabled = false
    OrviaLoading.loading:End("GameStart")
    -- The boot has switched these off for its own screen.
    OrviaLoading.isShowBar, OrviaLoading.isShowPercent = true, true

    -- A boot that has given up on the sound bundle is not repeated, and no screen works without it.
    if not OrviaMusic.instance then
        local text = Popup.WithCode(VelviSetup.MSG_NO_NETWORK_CONTENT, Files.LOAD_FAILED)
        return Popup.Ask(VelviSetup.MSG_NO_NETWORK_SUBJECT, text, { Texts.Get("Quit.Title"), OrviaApplicationUtil.QuitGame })
    end

    Account.LogIn(VelviSetup.gameMainNext == "Btn_AccountSwitch", function()
        UserDefault.SetString("Main_WelcomePage", "Ui_GameMain_B|Ui_GameMain|Ui_GameMain_C")
        TownController.Enter()
    end)
end

-- Back to the title, from anywhere.
function Ui_GameMain.Return()
    OrviaLoading.ResetGame(function() Ludo.SceneManager.LoadScene("Main") end)
end
