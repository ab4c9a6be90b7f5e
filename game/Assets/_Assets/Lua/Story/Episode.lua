-- The base of the episodes. One gives its title, picture, roles, music and lines, as Episode/FirstStar.lua shows. The
-- title and each line's words are keys of the files in Languages/, and a speaker's name is "Name." and the role.
class("Episode", Behaviour)

Episode.LOADING_TAG = "Episode"

local MUSIC_FADE_MILLISECONDS = 800

function Episode:Start()
    self.puppet, self.position = Puppet.New(self, self.picture, self.roles), 0
    self:RunAll(self:MusicPreparations(), function()
        self.puppet:Show(0, 0, 1, function()
            Files.Spawn("Story/Dialogue", "Canvas", function(object) self:Begin(object) end)
        end)
    end)
end

function Episode:OnDestroy()
    self.puppet:Release()
    Files.Release("Story/")
    if self.position > 0 then OrviaMusic.instance:SetSnapshot("Normal") end
end

function Episode:MusicPreparations()
    local music = OrviaMusic.instance
    local routines = { music:PrepareSnapshot("Talking"), music:PrepareSnapshot("Normal") }
    table.insert(routines, music:PrepareMusicExe(nil, self.music, nil))
    for _, line in ipairs(self.lines) do
        if line.music then table.insert(routines, music:PrepareMusicExe(nil, line.music, nil)) end
    end
    return routines
end

function Episode:Begin(dialogueObject)
    self.dialogue = dialogueObject:GetComponent(LuaComponent).luaClassObject
    self.dialogue:Open(Texts.Get(self.title), function() self:Next() end, function() self:Leave("EpisodeSkipped") end)

    OrviaLoading.loading:SetChangeMusic(self.music, MUSIC_FADE_MILLISECONDS)
    OrviaLoading.loading:EndWithCallBack(Episode.LOADING_TAG, function()
        self:Report("EpisodeBegun")
        self:Next()
    end)
end

function Episode:Next()
    self.position = self.position + 1
    local line = self.lines[self.position]
    if not line then return self:Leave("EpisodeRead") end

    if line.music then OrviaMusic.instance:SetMusic(line.music, 0, nil) end
    if line.sound then OrviaAudio.Play(line.sound) end
    if line.fade then self.puppet:Fade(unpack(line.fade)) end
    if line.motion then self.puppet:Move(line.role, line.motion) end
    if line.voice then self.puppet:Say(line.role, line.voice) else self.puppet:Hush() end

    -- The music steps back while they talk.
    OrviaMusic.instance:SetSnapshot(line.voice and "Talking" or "Normal")
    self.dialogue:Show(line.role and Texts.Get("Name." .. line.role) or "", Texts.Get(line[1]))
end

function Episode:Leave(event)
    self.puppet:Hush()
    self:Report(event)
    self.nextAction()
end

function Episode:Report(event)
    OrviaSDK.instance:EventLog(Json.Encode { eventID = event, argJson = Json.Encode { episode = self.episodeName } })
end
