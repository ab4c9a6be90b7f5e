-- A character, or a story picture with several, and the voices of its roles. Its owner releases it in OnDestroy.
class("Puppet")

local Models = OrviaPuppetLua

local function voiceOf(role)
    return "Voice_" .. role
end

-- The owner is a Behaviour. More than one role makes it a story picture.
function Puppet.New(owner, path, roles)
    local runner = owner.component.GameObject:AddComponent(Models)
    return setmetatable({ owner = owner, runner = runner, path = path, roles = roles }, Puppet)
end

-- Calls back when it stands at that place of the world.
function Puppet:Show(x, y, scale, done)
    local voices = {}
    for i, role in ipairs(self.roles) do voices[i] = OrviaSound.instance:PrepareSoundExe(nil, voiceOf(role)) end

    self.owner:RunAll(voices, function()
        for _, role in ipairs(self.roles) do OrviaVoice.instance:GetAurelonInfo(voiceOf(role), nil) end
        self.hasVoices = true
        self:Load(function()
            self:Place(x, y, scale)
            done()
        end)
    end)
end

function Puppet:Load(done)
    self.runner:LoadModel(self.path, nil, function()
        if Models.GetModelObj(self.path, nil) then return done() end
        Popup.NoNetwork(Files.LOAD_FAILED, function() self:Load(done) end)
    end, #self.roles > 1 and self.roles or nil)
end

function Puppet:Place(x, y, scale)
    local model = Models.GetModelObj(self.path, nil)
    model.Transform.Position, model.Transform.LocalScale = Ludo.Vector3(x, y, 0), Ludo.Vector3(scale, scale, 1)
    model:SetActive(true)
    Models.PuppetMoved(self.path, nil)
end

-- Plays a motion and then idles. A story picture has the motions of its roles beside its template.
function Puppet:Move(role, motion)
    local isPicture = Models.IsCG(self.path, nil)
    local prefix = isPicture and self.path:match(".*/") .. role .. "_" or "Puppet/Motions/"
    self.runner:SetMotion(self.path, nil, prefix .. motion, prefix .. "Idle", isPicture and role or nil, nil)
end

function Puppet:Fade(parameter, value, milliseconds)
    Models.SetParamWithTime(self.path, nil, parameter, milliseconds, value, 0)
end

-- Plays Audio/Voice/<role>_<take> on that role's lips. A line that is cut short does not call back.
function Puppet:Say(role, take, done)
    self:Hush()
    local line = { voice = voiceOf(role) }
    self.line = line

    Files.Load(("Audio/Voice/%s_%s.ogg"):format(role, take), "AudioClip", function(clip)
        if self.line ~= line then return end
        self:OpenMouth(role)
        OrviaVoice.instance:SetVoice(line.voice, clip)
        OrviaVoice.instance:PlayVoice(line.voice, function()
            self:Hush()
            if done then done() end
        end)
    end)
end

function Puppet:OpenMouth(role)
    if Models.IsCG(self.path, nil) then
        -- Only StartTalking can pick a mouth; its chatter is not wanted.
        Models.StartTalking(self.path, nil, { role })
        Models.EndTalking(self.path, nil)
    end
    Models.SetVoicePrefabName(self.path, nil, voiceOf(role))
    Models.StartAudioMouth(self.path, nil)
end

function Puppet:Hush()
    if not self.line then return end
    OrviaVoice.instance:ClearVoiceCallback(self.line.voice, nil)
    Models.EndAudioMouth(self.path, nil)
    self.line = nil
end

function Puppet:Release()
    self:Hush()
    Models.DelModel(self.path, nil)
    for _, role in ipairs(self.hasVoices and self.roles or {}) do
        OrviaVoice.instance:DelVoiceInfo(voiceOf(role))
        OrviaSound.instance:DeleteSound(voiceOf(role))
        Files.Release("Audio/Voice/" .. role)
    end
    Files.Release(self.path:match(".*/"))
end
