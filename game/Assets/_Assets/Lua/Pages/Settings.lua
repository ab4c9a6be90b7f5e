-- The player's settings. The sliders are stored under the names that the start-up reads at the next boot.
class("Settings", Page)

Settings.template = "Pages/Settings/Settings"

local Tongue = Ludo.SystemLanguage
local LANGUAGES = { Tongue.ChineseTraditional, Tongue.ChineseSimplified, Tongue.English } -- as in the dropdown
local BUNDLES = { "lumi", "sion", "hilltop", "story", "wardrobe", "dresses" }
local DOWNLOAD_TAG = "PreDownload"

function Settings:Start()
    self:BindVolume("Music")
    self:BindVolume("Sound", function() OrviaAudio.Play("Tap") end)
    self:BindVolume("Voice", function() OrviaAudio.Say(Ludo.Resources.Load("Voice/Role02_Greeting", Ludo.AudioClip)) end)
    self:BindSlider("TextSpeed", function(speed)
        OrviaLoading.loading:SetTextSpeed(speed)
        self:TypeSample()
    end)
    self:BindLanguage()

    self.download:SetBoundlePath(BUNDLES)
    self:OnClick(self.download.GameObject, function() self:Download() end)
    self:OnClick(self.titleButton, Ui_GameMain.Return)
    self:Refresh()
end

function Settings:OnDestroy()
    UserDefault.Save()
end

function Settings:BindSlider(kind, apply)
    local row, preference = "Window/Body/Sliders/" .. kind, kind .. "Value"
    local slider, number = self:Find(row .. "/Slider", Ludo.UI.Slider), self:Find(row .. "/Number", Ludo.UI.Text)
    slider.Value = UserDefault.GetFloat(preference, _G["BASE_" .. kind:upper() .. "_DEFAULT"])
    number.Content = slider.Value

    slider.OnValueChanged:AddListener(function(value)
        number.Content = value
        UserDefault.SetFloat(preference, value)
        apply(value)
    end)
end

function Settings:BindVolume(kind, playSample)
    self:BindSlider(kind, function(volume)
        OrviaLoading.loading:SetVolume(kind:upper(), volume)
        if playSample then playSample() end
    end)
end

function Settings:BindLanguage()
    for i, language in ipairs(LANGUAGES) do
        if language == Language.currentLanguage then self.language.Value = i - 1 end
    end
    self.language.OnValueChanged:AddListener(function(index)
        Texts.Switch(LANGUAGES[index + 1], function()
            if not self.component.IsDestroyed then self:Refresh() end
        end)
    end)
end

function Settings:TypeSample()
    Typewrite(self.sample, Texts.Get("Settings.Sample"))
end

function Settings:Refresh()
    self:TypeSample()
    -- The summary also switches the button off when nothing is missing.
    self:Run(self.download:SummaryPreDownloadSize(), function()
        self.missing.Content = self.download.totalCount == 0 and Texts.Get("Settings.Complete")
            or Texts.Get("Settings.Missing"):format(math.ceil(self.download.totalSize / 1024))
    end)
end

-- The fetch counts its files on the role screen's bar and waits for that bar, so that screen must be up.
function Settings:Download()
    OrviaLoading.loading:Begin("role", DOWNLOAD_TAG, function()
        self:Run(self.download:StartPreDownload(), function()
            OrviaLoading.loading:End(DOWNLOAD_TAG)
            self:Refresh()
        end)
    end)
end
